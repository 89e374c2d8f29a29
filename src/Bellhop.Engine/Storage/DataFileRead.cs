namespace Bellhop.Engine.Storage;

/// <summary>What reading a data file found: nothing there, its bytes, or a file refused unread (and why).</summary>
internal readonly record struct DataFileRead(byte[]? Bytes, string? Refusal)
{
    public bool IsMissing => Bytes is null && Refusal is null;

    public static DataFileRead Missing => default;

    public static DataFileRead Of(byte[] bytes) => new(bytes, null);

    public static DataFileRead Refused(string reason) => new(null, reason);
}
