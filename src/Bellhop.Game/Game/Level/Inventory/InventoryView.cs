using System.Numerics;
using Bellhop.Engine.Scene;

namespace Game.Level.Inventory;

/// <summary>The scene object of one carried item, taken from the pool of its type.</summary>
public sealed class InventoryView : Component
{
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }
}
