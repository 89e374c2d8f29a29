using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.UI;

/// <summary>
/// A piece of a rich text: either plain text in one colour, or an inline sprite icon (then <see cref="Text"/> is
/// empty). A colour of none means the text widget's own colour. The text is a slice of the widget's content, valid
/// until the content changes.
/// </summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Text, Color? Color, string? Sprite = null, int SpriteIndex = 0)
{
    public bool IsSprite => Sprite is not null;
}
