/*
 * Ties a reception desk spot to its view by handing the view the spot's own model, so both work on
 * one countdown.
 */
using Bellhop.Engine.Scene;

namespace Game.Level.Entity.Item;

/// <summary>A desk position of the reception.</summary>
public sealed class ItemReceptionController : ItemController
{
    public ItemReceptionController(Transform transform, float radius, ItemType type, ItemView view)
        : base(transform, radius, type)
    {
        ArgumentNullException.ThrowIfNull(view);
        View = view;
        view.Model = Model;
    }

    public ItemView View { get; }
}
