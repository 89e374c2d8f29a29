using Game.Config;
using Game.Level.Entity.Item;

namespace Game.Level.Entity.Cleaner;

/// <summary>The scene view of a cleaner's post: what kind of spot it works on, its worker and its buy and upgrade spot.</summary>
public sealed class CleanerView : EntityWithHudView
{
    /// <summary>The kind of spot the cleaner works on; set by the content builder, like the fields below.</summary>
    public ItemType TargetItem { get; set; } = ItemType.Clean;

    public CleanerConfig Config { get; set; } = null!;

    public CleanerUnitView UnitView { get; set; } = null!;

    public ItemView ItemBuyUpdateView { get; set; } = null!;
}
