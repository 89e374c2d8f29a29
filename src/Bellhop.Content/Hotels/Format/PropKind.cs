namespace Bellhop.Content.Hotels.Format;

/// <summary>The outdoor props the builder knows how to make.</summary>
public enum PropKind
{
    Palm,
    DeckChair,
    Parasol,
    Boat,
    Car,
    LampPost,
    Tree,
    Bush,
    Bench,
    Pine,
    Rock,
    Snowman,

    /// <summary>A building of its own size (width, depth, height) with rows of windows.</summary>
    Block,

    /// <summary>A flat strip of its own size (width, depth) just over the ground: road markings, surf, a path.</summary>
    Stripe,
}
