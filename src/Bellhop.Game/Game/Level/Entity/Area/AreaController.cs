using Core;
using Game.Config;
using Game.Domain;
using Game.Level.Entity.Area.States;
using Game.Level.Entity.Item;
using Game.Managers;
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
        ArgumentNullException.ThrowIfNull(context);
        _view = view;

        var areaContext = new Context(context);
        areaContext.Install(this);
        var injector = new Injector(areaContext);
        areaContext.Install(injector);
        _stateManager = new StateManager<AreaState> { IsSendLogs = false };
        injector.Inject(_stateManager);

        var gameModel = context.Get<GameManager>().Model;
        var config = context.Get<GameConfig>();

        var id = GameModel.GenerateEntityID(gameModel.Hotel, view.Type, view.Config.Number);
        view.SceneObject.Name = id;

        _model = new AreaModel(id, gameModel.LoadPlaceLvl(id, 0), view.Type, view.Config)
        {
            IsPurchased = gameModel.LoadPlaceIsPurchased(id),
        };

        view.HudView.Model = _model;

        var buyView = view.ItemBuyUpdateView;
        _itemBuyUpdate = new ItemController(buyView.Transform, config.BuyUpdateRadius, buyView.Type);
    }

    public AreaModel Model => _model;

    public AreaView View => _view;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    public bool IsPurchasable(int lvl, int targetLvl) => lvl >= targetLvl;

    public void SwitchToState(AreaState state) => _stateManager.SwitchToState(state);

    public void Dispose() => _stateManager.Dispose();
}
