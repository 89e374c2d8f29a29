namespace Bellhop.Engine.UI;

/// <summary>Which side of a rectangle an aspect-ratio fitter keeps and which it derives.</summary>
public enum AspectMode
{
    /// <summary>The width stays; the height becomes width ÷ ratio.</summary>
    WidthControlsHeight,

    /// <summary>The height stays; the width becomes height × ratio.</summary>
    HeightControlsWidth,

    /// <summary>The largest rectangle of the ratio inside the parent, centred.</summary>
    FitInParent,
}
