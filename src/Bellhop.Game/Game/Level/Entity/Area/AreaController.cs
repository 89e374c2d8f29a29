using Core;
using Game.Level.Entity.Area.States;
using Game.Level.Entity.Item;
using Injection;

namespace Game.Level.Entity.Area;

/// <summary>
/// An area (floor or wing) of the hotel. It loads its saved state and binds its price tag when made, but does not
/// choose a state: the entity module starts every area once all of them exist.
/// </summary>
public sealed class AreaController : IDisposable
{
    private readonly AreaModel _model;
    private readonly AreaView _view;
    private readonly StateManager<AreaState> _stateManager;
    private readonly ItemController _itemBuyUpdate;

    public AreaController(AreaView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;

        _stateManager = StateManager<AreaState>.ForController(this, context);

        var setup = new EntitySetup(context);
        _model = setup.Load(view, view.Config.Number, 0, (id, lvl) => new AreaModel(id, lvl, view.Type, view.Config));
        _itemBuyUpdate = setup.BuySpot(view.ItemBuyUpdateView);
    }

    public AreaModel Model => _model;

    public AreaView View => _view;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    public bool IsPurchasable(int lvl, int targetLvl) => lvl >= targetLvl;

    public void SwitchToState(AreaState state) => _stateManager.SwitchToState(state);

    public void Dispose() => _stateManager.Dispose();
}
