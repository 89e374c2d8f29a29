namespace Bellhop.Engine.Rendering;

/// <summary>The body build of a <see cref="CharacterFigure"/>.</summary>
public enum FigureLook
{
    /// <summary>Broad shoulders, trousers, short hair.</summary>
    Male,

    /// <summary>Narrow shoulders, a skirt, long hair.</summary>
    Female,
}
