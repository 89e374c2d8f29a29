using Core;
using Game.Config;
using Game.Domain;
using Game.Level.Entity.Area;
using Game.Level.Entity.Elevator.States;
using Game.Level.Entity.Item;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Elevator;

/// <summary>
/// The way to the next hotel: bought like a place once the hotel has reached its last level, then its doors open
/// as the player comes near and its hotel spot opens the hotel list. Its id carries the index of the hotel it leads
/// to (Hotel1Elevator2 in hotel 1).
/// </summary>
public sealed class ElevatorController : IDisposable
{
    private readonly ElevatorModel _model;
    private readonly ElevatorView _view;
    private readonly StateManager<ElevatorState> _stateManager;
    private readonly ItemController _showHudItem;
    private readonly ItemController _buyUpdateItem;

    public ElevatorController(ElevatorView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(context);
        _view = view;

        var elevatorContext = new Context(context);
        elevatorContext.Install(this);
        var injector = new Injector(elevatorContext);
        elevatorContext.Install(injector);
        _stateManager = new StateManager<ElevatorState> { IsSendLogs = false };
        injector.Inject(_stateManager);

        var gameModel = context.Get<GameManager>().Model;
        var config = context.Get<GameConfig>();
        var levelView = context.Get<LevelView>();

        var next = gameModel.Hotel + 1;
        var id = GameModel.GenerateEntityID(gameModel.Hotel, view.Type, next);
        view.SceneObject.Name = id;

        _model = new ElevatorModel(id, gameModel.LoadPlaceLvl(id, 0), view.Type, view.Config, next, levelView.MaxLevels)
        {
            IsPurchased = gameModel.LoadPlaceIsPurchased(id),
            Cash = gameModel.LoadPlaceCash(id),
        };

        view.HudView.Model = _model;

        var hotelSpot = view.ShowHudItemView;
        _showHudItem = new ItemController(hotelSpot.Transform, config.ElevatorItemRadius, hotelSpot.Type);
        var buySpot = view.ItemBuyUpdateView;
        _buyUpdateItem = new ItemController(buySpot.Transform, config.BuyUpdateRadius, buySpot.Type);

        SwitchToState(new ElevatorInitializeState());
    }

    public ElevatorModel Model => _model;

    public ElevatorView View => _view;

    /// <summary>The hotel spot inside the cabin.</summary>
    public ItemController ShowHudItem => _showHudItem;

    /// <summary>The spot on which the player pays for the elevator.</summary>
    public ItemController BuyUpdateItem => _buyUpdateItem;

    public AreaController? Area { get; set; }

    public bool IsPurchasable(int lvl, int targetLvl) => lvl >= targetLvl;

    public void SwitchToState(ElevatorState state) => _stateManager.SwitchToState(state);

    public void Dispose() => _stateManager.Dispose();
}
