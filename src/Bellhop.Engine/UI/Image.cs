namespace Bellhop.Engine.UI;

/// <summary>A coloured rectangle or a named sprite tinted by the colour, optionally shown only in part.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The sprite's name; none draws a rounded panel of the colour.</summary>
    public string? Sprite { get; set; }

    /// <summary>0..1: the part of the image shown.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    /// <summary>Corner radius of a panel in reference units; 0 draws square corners.</summary>
    public float CornerRadius { get; set; } = 24f;
}
