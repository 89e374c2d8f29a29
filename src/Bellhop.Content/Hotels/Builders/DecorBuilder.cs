/*
 * Turns one decoration record of a hotel file into an object under the given parent, with the
 * record's kind choosing which maker is called. It keeps no state.
 */
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Scene;
using Game.Level.Entity.Soda;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>Makes the decoration pieces that hotel files name.</summary>
public static class DecorBuilder
{
    /// <summary>
    /// Does not look at the piece's FromLevel; the area builder tests it first and calls this once
    /// per level look, so with three levels a piece from level 2 is built twice.
    /// </summary>
    public static SceneObject Build(SceneObject parent, DecorLayout piece, StyleColors accent)
    {
        var at = piece.At.ToVector3();
        // Pieces of one kind under the same parent share this name.
        var name = piece.Kind.ToString();
        switch (piece.Kind)
        {
            case DecorKind.Plant:
                return Furniture.Plant(parent, name, at);
            case DecorKind.Sofa:
                return Furniture.Sofa(parent, name, at, piece.Facing);
            case DecorKind.Armchair:
                return Furniture.Armchair(parent, name, at, piece.Facing);
            case DecorKind.CoffeeTable:
                return Furniture.CoffeeTable(parent, name, at, piece.Facing);
            case DecorKind.FloorLamp:
                return Furniture.FloorLamp(parent, name, at);
            case DecorKind.SodaMachine:
                var machine = Furniture.SodaMachine(parent, name, at, piece.Facing);
                machine.AddComponent<SodaView>();
                return machine;
            case DecorKind.Painting:
                return Furniture.Painting(parent, name, at, piece.Facing);
            case DecorKind.Fireplace:
                return Fittings.Fireplace(parent, name, at, piece.Facing);
            case DecorKind.Bookshelf:
                return Fittings.Bookshelf(parent, name, at, piece.Facing);
            case DecorKind.Rug:
                // The child carries position and facing, so the rug is laid at its local origin
                // and turns with it.
                var rug = Shapes.Child(parent, name, at, piece.Facing);
                Furniture.Rug(rug, 0f, 0f, 3f, 2f, accent.Accent);
                return rug;
            default:
                // A new kind needs a case above, or building its area throws here.
                throw new ArgumentOutOfRangeException(nameof(piece), piece.Kind, "No decoration of this kind is known.");
        }
    }
}
