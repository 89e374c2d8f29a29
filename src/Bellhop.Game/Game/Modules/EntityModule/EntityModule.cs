using Game.Config;
using Game.Level;
using Game.Level.Core;
using Game.Level.Entity;
using Game.Level.Entity.Area;
using Game.Level.Entity.Area.States;
using Game.Level.Entity.Cleaner;
using Game.Level.Entity.Elevator;
using Game.Level.Entity.Room;
using Game.Managers;
using Game.Modules.ToiletModule;
using Game.Modules.UtilityModule;
using Injection;

namespace Game.Modules.EntityModule;

/// <summary>
/// Turns the scene's place views into controllers when a level starts, lists them in the level hub and the
/// level-progress table, and disposes them when the level ends.
/// </summary>
public sealed class EntityModule : Module<EntityModuleView>
{
    [Inject] private Context _context = null!;
    [Inject] private GameManager _gameManager = null!;
    [Inject] private LevelView _levelView = null!;

    private readonly List<CleanerController> _cleaners;

    public EntityModule(EntityModuleView view)
        : base(view)
    {
        ArgumentNullException.ThrowIfNull(view);
        _cleaners = [];
    }

    public override void Initialize()
    {
        AreasOfBoughtPlaces.Repair(_gameManager.Model, _view.AreaViews, PlacesInAreas());
        SetAreas();
        SetRooms();
        SetElevators();
        SetCleaners();
    }

    public override void Dispose()
    {
        foreach (var area in _gameManager.AreasMap.Values) area.Dispose();
        _gameManager.AreasMap.Clear();

        foreach (var room in _gameManager.Rooms) room.Dispose();
        _gameManager.Rooms.Clear();

        foreach (var cleaner in _cleaners) cleaner.Dispose();
        _cleaners.Clear();

        _gameManager.Elevator?.Dispose();
        _gameManager.Entities.Clear();
    }

    // Every place that belongs to an area, whichever module makes it.
    private IEnumerable<(EntityView, EntityConfig)> PlacesInAreas()
    {
        foreach (var view in _view.RoomViews) yield return (view, view.Config);
        foreach (var view in _view.CleanerViews) yield return (view, view.Config);
        foreach (var view in _levelView.GetComponent<ToiletModuleView>()?.ToiletViews ?? []) yield return (view, view.Config);
        foreach (var view in _levelView.GetComponent<UtilityModuleView>()?.LoaderViews ?? []) yield return (view, view.Config);
    }

    /// <summary>Every area is made and listed before any of them picks its state, since a state looks at the others.</summary>
    /// <exception cref="InvalidOperationException">Two areas of the scene are unlocked by the same hotel level.</exception>
    private void SetAreas()
    {
        foreach (var view in _view.AreaViews)
        {
            var area = new AreaController(view, _context);
            var config = view.Config;
            if (!_gameManager.AreasMap.TryAdd(config.TargetLvl, area))
                throw new InvalidOperationException(
                    $"Areas {_gameManager.AreasMap[config.TargetLvl].View.Config.Number} and {config.Number} of the hotel scene are both unlocked at level {config.TargetLvl}; each area needs its own level.");
            _levelView.AddLvl(config.Number);
        }

        foreach (var area in _gameManager.AreasMap.Values) area.SwitchToState(new AreaInitializeState());
    }

    /// <summary>Each room picks its own state when made; the areas already exist.</summary>
    private void SetRooms()
    {
        foreach (var view in _view.RoomViews)
        {
            var room = new RoomController(view, _context);
            _levelView.AddReward(room.Model.Area, room.GetTotalReward());
            _gameManager.Rooms.Add(room);
            _gameManager.Entities.Add(room);
        }
    }

    /// <summary>A hotel has one elevator: the first view found; the objects of any further ones are destroyed.</summary>
    private void SetElevators()
    {
        var views = _view.ElevatorViews;
        for (var i = 0; i < views.Length; i++)
        {
            if (i == 0) _gameManager.Elevator = new ElevatorController(views[i], _context);
            else views[i].SceneObject.Destroy();
        }
    }

    /// <summary>Cleaners come after the rooms, whose spots they look for.</summary>
    private void SetCleaners()
    {
        foreach (var view in _view.CleanerViews) _cleaners.Add(new CleanerController(view, _context));
    }
}
