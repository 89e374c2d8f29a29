namespace Bellhop.Content.Hotels.Format;

/// <summary>How a floor is laid.</summary>
public enum FloorPattern
{
    /// <summary>Square tiles in two tones.</summary>
    Checker,

    /// <summary>Wooden planks running along Z.</summary>
    Planks,

    /// <summary>Paving slabs outside the building.</summary>
    Pavement,
}
