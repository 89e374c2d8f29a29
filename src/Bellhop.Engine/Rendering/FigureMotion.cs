namespace Bellhop.Engine.Rendering;

/// <summary>The kinds of movement a character figure can show; animation state names map onto these.</summary>
public enum FigureMotion
{
    Stand,
    Walk,
    Lie,
    Sweep,
    Sit,
    Serve,
    Carry,
}
