using Bellhop.Engine.Scene;
using Game.Config;
using Game.Level.Entity.ConstructionItem;
using Game.Level.Entity.Item;

namespace Game.Level.Entity.Utility;

/// <summary>
/// The scene view of the supply point: its spots, its furniture, its built walls and the not-yet-built pieces found
/// under their holder when the component is created.
/// </summary>
public sealed class UtilityView : EntityView
{
    private ConstructionItemView[] _wallsHiddenState = [];

    /// <summary>+1 or −1, the side the camera turns to near this place; set by the content builder, like the fields below.</summary>
    public int Sign { get; set; }

    public ItemUtilityView[] Items { get; set; } = [];

    public UtilityConfig Config { get; set; } = null!;

    public SceneObject MeshesHolder { get; set; } = null!;

    public ConstructionItemView OutsideWalls { get; set; } = null!;

    public SceneObject? WallsHiddenStateHolder { get; set; }

    public void HideWallsHiddenState()
    {
        foreach (var wall in _wallsHiddenState) wall.HideAllMeshes();
    }

    public void UpdateWallsHiddenState(int lvl)
    {
        foreach (var wall in _wallsHiddenState) wall.MeshesVisibilityLvl(lvl);
    }

    protected override void OnCreated() => _wallsHiddenState = ActiveDescendants.Collect<ConstructionItemView>(WallsHiddenStateHolder);
}
