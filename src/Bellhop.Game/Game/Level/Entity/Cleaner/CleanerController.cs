using System.Numerics;
using Bellhop.Engine.Scene;
using Core;
using Game.Config;
using Game.Domain;
using Game.Level.Entity.Cleaner.States;
using Game.Level.Entity.Item;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Cleaner;

/// <summary>
/// A cleaner bound to one area. It loads its saved purchase and level, binds its price tag, makes its buy and upgrade
/// spot and chooses its first state; once bought it cleans the used rooms of its area by itself.
/// </summary>
public sealed class CleanerController : EntityController, IDisposable
{
    private readonly CleanerModel _model;
    private readonly CleanerView _view;
    private readonly CleanerUnitView _unitView;
    private readonly StateManager<CleanerState> _stateManager;
    private readonly ItemController _itemBuyUpdate;

    public CleanerController(CleanerView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(context);
        _view = view;
        _unitView = view.UnitView;
        InitialPosition = _unitView.Position;

        var cleanerContext = new Context(context);
        cleanerContext.Install(this);
        var injector = new Injector(cleanerContext);
        cleanerContext.Install(injector);
        _stateManager = new StateManager<CleanerState> { IsSendLogs = false };
        injector.Inject(_stateManager);

        var gameModel = context.Get<GameManager>().Model;
        var config = context.Get<GameConfig>();

        var id = GameModel.GenerateEntityID(gameModel.Hotel, view.Type, view.Config.Number);
        view.SceneObject.Name = id;

        _model = new CleanerModel(id, gameModel.LoadPlaceLvl(id, view.Config.Lvls.Count), view.Type, view.Config)
        {
            IsPurchased = gameModel.LoadPlaceIsPurchased(id),
            Cash = gameModel.LoadPlaceCash(id),
        };

        view.HudView.Model = _model;

        var buyView = view.ItemBuyUpdateView;
        _itemBuyUpdate = new ItemController(buyView.Transform, config.BuyUpdateRadius, buyView.Type);

        SwitchToState(new CleanerInitializeState());
    }

    public CleanerView View => _view;

    public CleanerUnitView UnitView => _unitView;

    public CleanerModel Model => _model;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    /// <summary>Where the cleaner stands at its post between jobs.</summary>
    public Vector3 InitialPosition { get; set; }

    public override Transform Transform => _view.Transform;

    public void SwitchToState(CleanerState state) => _stateManager.SwitchToState(state);

    public void Dispose() => _stateManager.Dispose();
}
