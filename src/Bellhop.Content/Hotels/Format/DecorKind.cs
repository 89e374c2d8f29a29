namespace Bellhop.Content.Hotels.Format;

/// <summary>The pieces of decoration the builder knows how to make.</summary>
public enum DecorKind
{
    Plant,
    Sofa,
    Armchair,
    CoffeeTable,
    FloorLamp,
    Rug,
    SodaMachine,
    Painting,
    Fireplace,
    Bookshelf,
}
