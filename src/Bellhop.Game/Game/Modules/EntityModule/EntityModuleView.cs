using Bellhop.Engine.Scene;
using Game.Level.Entity;
using Game.Level.Entity.Area;
using Game.Level.Entity.Cleaner;
using Game.Level.Entity.Elevator;
using Game.Level.Entity.Room;

namespace Game.Modules.EntityModule;

/// <summary>
/// Gathers the place views of a hotel scene when it is created: every active one on its own object and below,
/// depth first in hierarchy order, which is also the order the controllers are made and listed in.
/// </summary>
public sealed class EntityModuleView : Component
{
    public AreaView[] AreaViews { get; private set; } = [];

    public RoomView[] RoomViews { get; private set; } = [];

    public CleanerView[] CleanerViews { get; private set; } = [];

    public ElevatorView[] ElevatorViews { get; private set; } = [];

    protected override void OnCreated()
    {
        AreaViews = ActiveDescendants.Collect<AreaView>(SceneObject);
        RoomViews = ActiveDescendants.Collect<RoomView>(SceneObject);
        CleanerViews = ActiveDescendants.Collect<CleanerView>(SceneObject);
        ElevatorViews = ActiveDescendants.Collect<ElevatorView>(SceneObject);
    }
}
