namespace Bellhop.Desktop.Interface;

/// <summary>How a HUD panel is drawn: flat, over a soft shadow, or as a raised button.</summary>
internal enum PanelStyle
{
    Flat,
    Shadowed,
    Raised,
}
