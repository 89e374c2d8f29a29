namespace Bellhop.Engine.UI;

/// <summary>How a world label asks to be drawn: as built, lively (full colour, a gentle pulse) or muted.</summary>
public enum LabelMood
{
    Plain,
    Lively,
    Muted,
}
