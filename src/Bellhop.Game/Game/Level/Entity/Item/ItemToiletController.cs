using Bellhop.Engine.Scene;
using Game.Level.Entity.Toilet;

namespace Game.Level.Entity.Item;

/// <summary>A toilet cabin or a soda machine's slot: its saved visits and how many it takes before it needs a refill.</summary>
public sealed class ItemToiletController : ItemController
{
    public ItemToiletController(Transform transform, float radius, ItemType type, ItemToiletCabineView view, string id, int area)
        : base(transform, radius, type)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(id);
        View = view;
        ID = id;
        Area = area;
        view.Model = Model;
    }

    public string ID { get; }

    /// <summary>Seconds a customer stays.</summary>
    public float StayDuration { get; set; }

    /// <summary>Visits since the last refill; saved.</summary>
    public int VisitsCount { get; set; }

    public int VisitsCountMax { get; set; }

    public ItemToiletCabineView View { get; }

    /// <summary>Supplies last for another visit.</summary>
    public bool IsAvailable => VisitsCount < VisitsCountMax;
}
