using Bellhop.Engine.Scene;
using Game.Level.Entity.ConstructionItem;

namespace Game.Level.Entity;

/// <summary>
/// A place with walls: outside walls, the walls of its not-yet-built look and those of its bought look. The two wall
/// sets are the wall views found under their holders when the component is created.
/// </summary>
public class PlaceWithWallsView : PlaceView
{
    private ConstructionItemView[] _wallsHiddenState = [];
    private ConstructionItemView[] _wallsPurchasedState = [];

    /// <summary>+1 or −1, the side the camera turns to near this place; set by the content builder.</summary>
    public int CameraAngleSign { get; set; }

    /// <summary>Set by the content builder.</summary>
    public ConstructionItemView OutsideWalls { get; set; } = null!;

    /// <summary>Holds the walls of the not-yet-built look; none means the place has none. Set by the content builder.</summary>
    public SceneObject? WallsHiddenStateHolder { get; set; }

    /// <summary>Holds the walls of the bought look; none means the place has none. Set by the content builder.</summary>
    public SceneObject? WallsPurchasedStateHolder { get; set; }

    public IReadOnlyList<ConstructionItemView> WallsHiddenState => _wallsHiddenState;

    public IReadOnlyList<ConstructionItemView> WallsPurchasedState => _wallsPurchasedState;

    /// <summary>Nothing of the place shows: no price tag, no furniture, neither wall set.</summary>
    public void HidePlace()
    {
        HudView.IsActive = false;
        MeshesHolder.SetActive(false);
        HideWallsHiddenState();
        HideWallsPurchasedState();
    }

    public void HideWallsHiddenState() => HideAll(_wallsHiddenState);

    public void HideWallsPurchasedState() => HideAll(_wallsPurchasedState);

    public void UpdateWallsHiddenState(int lvl) => UpdateAll(_wallsHiddenState, lvl);

    public void UpdateWallsPurchasedState(int lvl) => UpdateAll(_wallsPurchasedState, lvl);

    protected override void OnCreated()
    {
        _wallsHiddenState = ActiveDescendants.Collect<ConstructionItemView>(WallsHiddenStateHolder);
        _wallsPurchasedState = ActiveDescendants.Collect<ConstructionItemView>(WallsPurchasedStateHolder);
    }

    private static void HideAll(ConstructionItemView[] walls)
    {
        foreach (var wall in walls) wall.HideAllMeshes();
    }

    private static void UpdateAll(ConstructionItemView[] walls, int lvl)
    {
        foreach (var wall in walls) wall.MeshesVisibilityLvl(lvl);
    }
}
