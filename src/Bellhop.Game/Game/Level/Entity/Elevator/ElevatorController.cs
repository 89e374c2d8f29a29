using Core;
using Game.Level.Entity.Area;
using Game.Level.Entity.Elevator.States;
using Game.Level.Entity.Item;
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
        _view = view;

        _stateManager = StateManager<ElevatorState>.ForController(this, context);

        var setup = new EntitySetup(context);
        var maxLevels = context.Get<LevelView>().MaxLevels;
        var next = setup.Game.Hotel + 1;
        _model = setup.Load(view, next, 0, (id, lvl) => new ElevatorModel(id, lvl, view.Type, view.Config, next, maxLevels));
        _showHudItem = EntitySetup.Spot(view.ShowHudItemView, setup.Config.ElevatorItemRadius);
        _buyUpdateItem = setup.BuySpot(view.ItemBuyUpdateView);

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
