using Bellhop.Engine.Scene;
using Game.Level.Entity;
using Game.Level.Entity.Loader;
using Game.Level.Entity.Utility;
using Game.Level.Inventory;
using Game.UI.Core;

namespace Game.Modules.UtilityModule;

/// <summary>
/// The supply point of a hotel scene, its loaders and the pools of carried items, on the object that carries the
/// level view; the supply point and the loaders are found below it when the component is created.
/// </summary>
public sealed class UtilityModuleView : Component
{
    /// <summary>Set by the content builder, like the can pool.</summary>
    public ComponentPoolFactory ToiletPaperPool { get; set; } = null!;

    public ComponentPoolFactory SadaCanPool { get; set; } = null!;

    public UtilityView UtilityView { get; private set; } = null!;

    public LoaderView[] LoaderViews { get; private set; } = [];

    public Dictionary<InventoryType, ComponentPoolFactory> InventoryMap { get; } = [];

    /// <exception cref="InvalidOperationException">The scene has no supply point.</exception>
    protected override void OnCreated()
    {
        LoaderViews = ActiveDescendants.Collect<LoaderView>(SceneObject);
        var utilities = ActiveDescendants.Collect<UtilityView>(SceneObject);
        UtilityView = utilities.Length > 0
            ? utilities[0]
            : throw new InvalidOperationException($"'{SceneObject.Name}' has no supply point below it; every hotel needs one.");
        InventoryMap[InventoryType.ToiletPaper] = ToiletPaperPool;
        InventoryMap[InventoryType.SodaCan] = SadaCanPool;
    }
}
