using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.UI;

/// <summary>A label. Its content is split into rich-text runs once per change, so drawing it allocates nothing.</summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> _runs = [];
    private string _content = string.Empty;
    private bool _richText = true;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get => _content;
        set
        {
            value ??= string.Empty;
            if (value == _content) return;
            _content = value;
            Reparse();
        }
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

    private void Reparse()
    {
        if (_richText)
        {
            UI.RichText.Parse(_content, _runs);
            return;
        }

        _runs.Clear();
        if (_content.Length > 0) _runs.Add(new TextRun(_content, null));
    }
}
