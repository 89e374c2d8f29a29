/*
 * Turns the hotel file's list of props into scene objects under one group. The public Build walks
 * the list; the private one makes each prop in two steps, first an object at the prop's place and
 * facing, then the shape of its kind drawn into that object. Footprint decides which sort of
 * object is made, and ColorOf picks the prop's own colour or the fallback for its kind. Nothing is
 * kept between calls.
 */
using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// Makes the outdoor props the hotel file names, once for every level: what stands around a building does not change
/// with the hotel's level. Props with a footprint block walking, so one set on the street is walked around.
/// </summary>
public static class SurroundingsBuilder
{
    public const string ObjectName = "Surroundings";

    /// <summary>
    /// The Default colours apply when a prop names no colour; a bench falls back to the palette's
    /// wood instead.
    /// </summary>
    private static readonly Color DefaultTowel = new(0.95f, 0.45f, 0.4f);
    private static readonly Color DefaultCanopy = new(0.95f, 0.35f, 0.35f);
    private static readonly Color DefaultHull = new(0.95f, 0.95f, 0.97f);
    private static readonly Color DefaultPaint = new(0.85f, 0.25f, 0.25f);
    private static readonly Color DefaultWall = new(0.8f, 0.72f, 0.62f);
    private static readonly Color DefaultStripe = new(1f, 1f, 1f);

    public static void Build(HotelBuild hotel)
    {
        var props = hotel.Layout.Surroundings.Props;
        // Returning before the group is requested keeps a hotel without props free of an empty
        // group.
        if (props.Count == 0) return;
        var group = hotel.Group(ObjectName);
        for (var i = 0; i < props.Count; i++) Build(group, props[i], i);
    }

    private static void Build(SceneObject group, PropLayout prop, int index)
    {
        // The index counts through the whole list, not per kind, so names stay distinct: a palm
        // followed by a car gives Palm0 and Car1.
        var name = prop.Kind.ToString() + index;
        var at = prop.At.ToVector3();
        var scale = prop.Scale;
        // A null footprint gives a plain child that takes no ground; otherwise the piece blocks
        // its rectangle, which grows with the scale: a car at scale 2 takes 3.6 × 8. Kinds that
        // Footprint does not list get a 0.5 square times the scale.
        var piece = Footprint(prop) is { } footprint
            ? Furniture.Piece(group, name, at, prop.Facing, footprint)
            : Shapes.Child(group, name, at, prop.Facing);
        switch (prop.Kind)
        {
            case PropKind.Palm: Outdoors.Palm(piece, scale); break;
            case PropKind.DeckChair: Outdoors.DeckChair(piece, scale, ColorOf(prop, DefaultTowel)); break;
            case PropKind.Parasol: Outdoors.Parasol(piece, scale, ColorOf(prop, DefaultCanopy)); break;
            case PropKind.Boat: Outdoors.Boat(piece, scale, ColorOf(prop, DefaultHull)); break;
            case PropKind.Car: Outdoors.Car(piece, scale, ColorOf(prop, DefaultPaint)); break;
            case PropKind.LampPost: Outdoors.LampPost(piece, scale); break;
            case PropKind.Tree: Outdoors.Tree(piece, scale); break;
            case PropKind.Bush: Outdoors.Bush(piece, scale); break;
            case PropKind.Bench: Outdoors.Bench(piece, scale, ColorOf(prop, Palette.Wood)); break;
            case PropKind.Pine: Outdoors.Pine(piece, scale, prop.Snowy); break;
            case PropKind.Rock: Outdoors.Rock(piece, scale, prop.Snowy); break;
            case PropKind.Snowman: Outdoors.Snowman(piece, scale); break;
            // Blocks and stripes are sized by their own width, depth and, for blocks, height;
            // their scale is not read.
            case PropKind.Block: Outdoors.Block(piece, new Vector3(prop.Width, prop.Height, prop.Depth), ColorOf(prop, DefaultWall)); break;
            case PropKind.Stripe: Outdoors.Stripe(piece, prop.Width, prop.Depth, ColorOf(prop, DefaultStripe)); break;
            // A new kind needs a case here even though Footprint already has a default for it.
            default: throw new ArgumentOutOfRangeException(nameof(prop), prop.Kind, "No outdoor prop of this kind is known.");
        }
    }

    // What a character would bump into; surf, markings and canopies overhead take no ground.
    private static Vector2? Footprint(PropLayout prop) => prop.Kind switch
    {
        PropKind.Stripe or PropKind.Parasol => null,
        PropKind.Block => new Vector2(prop.Width, prop.Depth),
        PropKind.Car => new Vector2(1.8f, 4f) * prop.Scale,
        PropKind.Boat => new Vector2(1.4f, 3.8f) * prop.Scale,
        PropKind.DeckChair => new Vector2(0.75f, 1.6f) * prop.Scale,
        PropKind.Bench => new Vector2(1.8f, 0.5f) * prop.Scale,
        PropKind.Rock => new Vector2(1.4f, 1.2f) * prop.Scale,
        _ => new Vector2(0.5f, 0.5f) * prop.Scale,
    };

    /// <summary>
    /// Only an empty colour selects the fallback; other text goes to the hex parser.
    /// </summary>
    private static Color ColorOf(PropLayout prop, Color fallback) => prop.Color.Length > 0 ? HexColors.Parse(prop.Color) : fallback;
}
