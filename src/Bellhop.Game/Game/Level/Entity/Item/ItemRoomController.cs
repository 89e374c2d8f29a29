/*
 * Binds a room's cleaning spot to its reusable view through one shared model and records the area,
 * which the base class leaves at 0.
 */
using Bellhop.Engine.Scene;

namespace Game.Level.Entity.Item;

/// <summary>A cleaning spot of a room.</summary>
public sealed class ItemRoomController : ItemController
{
    public ItemRoomController(Transform transform, float radius, ItemType type, ItemReusableView view, int area)
        : base(transform, radius, type)
    {
        ArgumentNullException.ThrowIfNull(view);
        View = view;
        Area = area;
        view.Model = Model;
    }

    public ItemReusableView View { get; }
}
