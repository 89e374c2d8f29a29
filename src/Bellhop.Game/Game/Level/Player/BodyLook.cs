using Bellhop.Engine.Rendering;

namespace Game.Level.Player;

/// <summary>How one named body mesh is drawn: the figure's build and its colours.</summary>
public sealed record BodyLook(FigureLook Look, Color Skin, Color Hair, Color Shirt, Color Trousers)
{
    public void ApplyTo(CharacterFigure figure)
    {
        ArgumentNullException.ThrowIfNull(figure);
        figure.Look = Look;
        figure.SkinColor = Skin;
        figure.HairColor = Hair;
        figure.ShirtColor = Shirt;
        figure.TrousersColor = Trousers;
    }
}
