namespace Bellhop.Engine.Storage;

/// <summary>
/// The characters of a string value that is rewritten often (the saved model, a pile's cash), kept in a buffer that one
/// table owns and overwrites in place, so a change makes no new string. Read as a string, it makes one per change.
/// </summary>
internal sealed class PreferenceText
{
    private const int MinimumCapacity = 16;

    private char[] _chars;
    private int _length;
    private string? _string;

    public PreferenceText(ReadOnlySpan<char> value)
    {
        _chars = new char[Math.Max(MinimumCapacity, value.Length)];
        Assign(value);
    }

    public ReadOnlySpan<char> Span => _chars.AsSpan(0, _length);

    public void Assign(ReadOnlySpan<char> value)
    {
        if (value.Length > _chars.Length) _chars = new char[Math.Max(value.Length, _chars.Length * 2)];
        value.CopyTo(_chars);
        _length = value.Length;
        _string = null;
    }

    public override string ToString() => _string ??= new string(Span);
}
