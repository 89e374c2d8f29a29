using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.UI;

/// <summary>
/// A label. Its content is split into rich-text runs once per change, so drawing it allocates nothing; a label whose
/// text changes often (the cash) is given characters with <see cref="SetContent"/>, kept in a buffer of its own, so
/// the change makes no string either.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> _runs = [];
    // The content is the string when there is one; otherwise the characters last given, a string made of them on demand.
    private string? _content = string.Empty;
    private char[] _chars = [];
    private int _length;
    private bool _richText = true;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get => _content ??= new string(_chars, 0, _length);
        set
        {
            value ??= string.Empty;
            if (_content is not null ? value == _content : value.AsSpan().SequenceEqual(Characters)) return;
            _content = value;
            Reparse();
        }
    }

    /// <summary>The content's characters, without making a string of them.</summary>
    public ReadOnlySpan<char> Characters => _content is not null ? _content.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>Sets the content to a copy of the characters: no string is made, and none at all while they are unchanged.</summary>
    public void SetContent(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Characters)) return;
        if (_chars.Length < value.Length) _chars = new char[Math.Max(value.Length, 2 * _chars.Length)];
        value.CopyTo(_chars);
        _length = value.Length;
        _content = null;
        Reparse();
    }

    /// <summary>Height of a line's letters in reference units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks lines between words to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; } = true;

    /// <summary>Thickness of the letters' outline in reference units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0.1f, 0.1f, 0.15f);

    /// <summary>When off, tags are shown as they are written.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            Reparse();
        }
    }

    public IReadOnlyList<TextRun> Runs => _runs;

    private ReadOnlyMemory<char> Memory => _content is not null ? _content.AsMemory() : _chars.AsMemory(0, _length);

    private void Reparse()
    {
        if (_richText)
        {
            UI.RichText.Parse(Memory, _runs);
            return;
        }

        _runs.Clear();
        if (Characters.Length > 0) _runs.Add(new TextRun(Memory, null));
    }
}
