using Bellhop.Engine.Scene;
using Core;
using Game.Level.Entity.Item;
using Game.Level.Entity.Reception.States;
using Game.Level.Entity.Toilet;
using Injection;

namespace Game.Level.Entity.Reception;

/// <summary>
/// The reception desk, owned from the start. It loads its level and the entrance fees on its pile, and makes its
/// desk positions, cash-pile and upgrade spots and its queue; the reception module drives the positions and the queue.
/// </summary>
public sealed class ReceptionController : EntityController, IDisposable
{
    private readonly ReceptionModel _model;
    private readonly ReceptionView _view;
    private readonly StateManager<ReceptionState> _stateManager;
    private readonly List<ItemController> _items;
    private readonly ItemController _itemCashPile;
    private readonly ItemController _itemBuyUpdate;
    private readonly LineController _line;

    public ReceptionController(ReceptionView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;

        _stateManager = StateManager<ReceptionState>.ForController(this, context);

        var setup = new EntitySetup(context);
        var gameModel = setup.Game;
        var config = setup.Config;

        // There is one desk per hotel, so its number is always 0; it is owned from the start.
        var id = setup.IdOf(view, 0);
        _model = new ReceptionModel(id, gameModel.LoadPlaceLvl(id, view.Config.Lvls.Count), view.Type, view.Config)
        {
            IsPurchased = true,
            Cash = gameModel.LoadPlaceCash(id),
        };

        view.HudView.Model = _model;

        _items = new List<ItemController>(view.Items.Length);
        foreach (var itemView in view.Items)
            _items.Add(new ItemReceptionController(itemView.Transform, config.ReceptionItemRadius, itemView.Type, itemView));

        _itemCashPile = EntitySetup.Spot(view.ItemCashPileView, config.CashPileRadius);
        _itemBuyUpdate = setup.BuySpot(view.ItemBuyUpdateView);

        _line = new LineController(view.Line);

        _stateManager.SwitchToState(new ReceptionIdleState());
    }

    public ReceptionView View => _view;

    public ReceptionModel Model => _model;

    /// <summary>The desk positions, in the order they open.</summary>
    public IReadOnlyList<ItemController> Items => _items;

    public ItemController ItemCashPile => _itemCashPile;

    public ItemController ItemBuyUpdate => _itemBuyUpdate;

    public LineController Line => _line;

    public override Transform Transform => _view.Transform;

    public void Dispose() => _stateManager.Dispose();
}
