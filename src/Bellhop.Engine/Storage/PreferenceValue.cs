namespace Bellhop.Engine.Storage;

/// <summary>
/// One stored value with its type. A string is held either as a string or, for a key set with
/// <see cref="IPreferences.SetText"/>, as a <see cref="PreferenceText"/> that belongs to the table holding the value.
/// </summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? String, PreferenceText? Text = null)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    public static PreferenceValue Of(PreferenceText value) => new(PreferenceKind.String, 0, 0f, null, value);

    /// <summary>The characters of a string value, however it is held.</summary>
    public ReadOnlySpan<char> Chars => Text is { } text ? text.Span : String.AsSpan();

    /// <summary>A string value as a string.</summary>
    public string AsString() => Text?.ToString() ?? String!;

    /// <summary>The same type and the same value, a string compared by its characters however each is held.</summary>
    public bool SameAs(PreferenceValue other) =>
        Kind == other.Kind && Int == other.Int && Float.Equals(other.Float)
        && (Kind != PreferenceKind.String || Chars.SequenceEqual(other.Chars));
}
