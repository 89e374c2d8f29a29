using Game.Config;
using Game.Level.Entity.Item;
using Game.Level.Inventory;

namespace Game.Level.Entity.Loader;

/// <summary>The scene view of a loader's post: the supply it carries, its configuration, its character and its buy spot.</summary>
public sealed class LoaderView : EntityWithHudView
{
    /// <summary>Set by the content builder, like the fields below.</summary>
    public InventoryType TargetInventory { get; set; }

    public LoaderConfig Config { get; set; } = null!;

    public LoaderUnitView UnitView { get; set; } = null!;

    public ItemView ItemBuyUpdateView { get; set; } = null!;
}
