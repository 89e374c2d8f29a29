using Bellhop.Engine.Scene;
using Game.Config;
using Game.Level.Entity.ConstructionItem;
using Game.Level.Entity.Item;

namespace Game.Level.Entity.Area;

/// <summary>
/// The scene view of an area: its buy spot, floors, hiding walls and permanent walls. The three sets are the views
/// found under their holders when the component is created.
/// </summary>
public sealed class AreaView : EntityWithHudView
{
    private ConstructionItemView[] _floorViews = [];
    private HotelWallView[] _hidingWallsViews = [];
    private ConstructionItemView[] _permanentWallsViews = [];

    /// <summary>The spot on which the player buys the area; set by the content builder.</summary>
    public ItemView ItemBuyUpdateView { get; set; } = null!;

    /// <summary>Holds the floor views; none means the area has none. Set by the content builder, like the other holders.</summary>
    public SceneObject? FloorsHolder { get; set; }

    /// <summary>Holds the walls that go when a neighbouring area is bought.</summary>
    public SceneObject? HidingWallsHolder { get; set; }

    public SceneObject? PermanentWallsHolder { get; set; }

    /// <summary>Set by the content builder.</summary>
    public AreaConfig Config { get; set; } = null!;

    public IReadOnlyList<HotelWallView> HidingWallsViews => _hidingWallsViews;

    public void HideFloors()
    {
        foreach (var floor in _floorViews) floor.HideAllMeshes();
    }

    public void HideHidingWalls()
    {
        foreach (var wall in _hidingWallsViews) wall.Walls.HideAllMeshes();
    }

    public void HidePermanentWalls()
    {
        foreach (var wall in _permanentWallsViews) wall.HideAllMeshes();
    }

    public void UpdateFloors(int lvl)
    {
        foreach (var floor in _floorViews) floor.MeshesVisibilityLvl(lvl);
    }

    public void UpdateHidingWalls(int lvl)
    {
        foreach (var wall in _hidingWallsViews) wall.Walls.MeshesVisibilityLvl(lvl);
    }

    public void UpdatePermanentWalls(int lvl)
    {
        foreach (var wall in _permanentWallsViews) wall.MeshesVisibilityLvl(lvl);
    }

    protected override void OnCreated()
    {
        _floorViews = ActiveDescendants.Collect<ConstructionItemView>(FloorsHolder);
        _hidingWallsViews = ActiveDescendants.Collect<HotelWallView>(HidingWallsHolder);
        _permanentWallsViews = ActiveDescendants.Collect<ConstructionItemView>(PermanentWallsHolder);
    }
}
