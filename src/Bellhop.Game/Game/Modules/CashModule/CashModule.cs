using System.Numerics;
using Game.Config;
using Game.Level.Cash;
using Game.Level.Core;
using Game.Level.Entity;
using Game.Level.Entity.Item;
using Game.Managers;
using Injection;

namespace Game.Modules.CashModule;

/// <summary>
/// Connects the cash piles of the desk, the rooms and the toilets to the player: bills fly in from above when fees
/// land, a pile in the player's reach is collected whole and its bills fly into the player, and the cash the player
/// pays into a price is shown as bills flying to the price tag.
/// </summary>
public sealed class CashModule : Module<CashModuleView>
{
    private const float _heightAbovePile = 3.0f;
    private const float _heightAbovePlayer = 1.5f;
    private const float _cashFlyToRemoveRate = 0.1f;
    private const float _checkPlayerOnItemRate = 0.1f;

    [Inject] private GameManager _gameManager = null!;
    [Inject] private Context _context = null!;
    [Inject] private Timer _timer = null!;
    [Inject] private GameConfig _config = null!;

    private readonly Dictionary<CashPileView, CashPileController> _cashPilesMap;
    private readonly Dictionary<ItemController, CashPileView> _itemsMap;
    private readonly List<CashController> _tempCashes;
    // The bills on their way to a price tag, so that leaving the level can stop them before their views are reused.
    private readonly List<CashController> _removeCashes;
    private readonly Action<CashController> _onRemoveCash;
    // One bill controller per pooled view, made when the view is first used and kept with it, so a bill costs nothing
    // once the pool has grown.
    private readonly Dictionary<CashView, CashController> _controllers;
    private float _cashFlyToRemoveTimer;
    private float _checkPlayerOnItemTime;
    private float _cashPileRadius;

    public CashModule(CashModuleView view)
        : base(view)
    {
        ArgumentNullException.ThrowIfNull(view);
        _cashPilesMap = [];
        _itemsMap = [];
        _tempCashes = [];
        _removeCashes = [];
        _onRemoveCash = OnRemoveCash;
        _controllers = [];
    }

    public override void Initialize()
    {
        _cashPileRadius = _config.CashPileRadius;

        if (_gameManager.Reception is { } reception) AddCashPile(reception.View.CashPileView, reception.ItemCashPile, reception.Model);
        foreach (var room in _gameManager.Rooms) AddCashPile(room.View.CashPileView, room.ItemCashPile, room.Model);
        foreach (var toilet in _gameManager.Toilets) AddCashPile(toilet.View.CashPileView, toilet.ItemCashPile, toilet.Model);

        _gameManager.FLY_TO_REMOVE_CASH += CashFlyToRemove;
        _timer.TICK += OnTick;
    }

    public override void Dispose()
    {
        _gameManager.FLY_TO_REMOVE_CASH -= CashFlyToRemove;
        _timer.TICK -= OnTick;

        foreach (var pile in _cashPilesMap.Values)
        {
            var view = pile.View;
            view.CASH_FLY_TO_PILE -= CashFlyToPile;
            view.CASH_FLY_TO_PLAYER -= CashFlyToPlayer;
            foreach (var cash in view.Cashes) Drop(cash);
            view.Cashes.Clear();
        }

        foreach (var cash in _tempCashes) Drop(cash);
        _tempCashes.Clear();
        foreach (var cash in _removeCashes) Drop(cash);
        _removeCashes.Clear();
        foreach (var cash in _controllers.Values) cash.Dispose();
        _controllers.Clear();

        _view.ReleaseAllInstances();
    }

    /// <summary>Connects a place's pile; the place's saved cash is laid out on it at once, every pack flying in from above.</summary>
    public void AddCashPile(CashPileView view, ItemController itemCashPile, EntityModel model)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(itemCashPile);
        view.CASH_FLY_TO_PILE += CashFlyToPile;
        view.CASH_FLY_TO_PLAYER += CashFlyToPlayer;
        var pile = new CashPileController(view, model);
        _cashPilesMap[view] = pile;
        _itemsMap[itemCashPile] = view;
        _gameManager.AddItem(itemCashPile);
    }

    /// <summary>Collects every pile in the player's reach, ten times a second; the player need not stop.</summary>
    public void OnTick()
    {
        var time = (float)_view.World.Time;
        if (time < _checkPlayerOnItemTime) return;
        _checkPlayerOnItemTime = time + _checkPlayerOnItemRate;

        var playerPosition = _gameManager.Player.View.Transform.Position;
        foreach (var item in _itemsMap.Keys)
        {
            if (Vector3.Distance(item.Transform.Position, playerPosition) < _cashPileRadius) PlayerOnItem(item);
        }
    }

    /// <summary>Moves the pile's whole cash to the player at once; its packs fly to the player.</summary>
    public void PlayerOnItem(ItemController item)
    {
        if (!_itemsMap.TryGetValue(item, out var view)) return;
        var model = _cashPilesMap[view].Model;
        var amount = model.Cash;
        if (amount < 1) return;

        var game = _gameManager.Model;
        model.Cash = 0;
        game.SaveCashCollected(model.ID, amount);
        model.SetChanged();
        game.SetChanged();
    }

    /// <summary>A new bill from the pool at the position, not yet flying.</summary>
    public CashController Cash(Vector3 position)
    {
        var view = _view.Get<CashView>()
            ?? throw new InvalidOperationException($"The cash pool on '{_view.SceneObject.Name}' gave no bill: its template has no {nameof(CashView)}.");
        if (_controllers.TryGetValue(view, out var cash))
        {
            cash.Transform.Position = position;
            return cash;
        }

        cash = new CashController(view, position, _context);
        _controllers.Add(view, cash);
        return cash;
    }

    public void CashFlyToPile(CashPileView view, Vector3 endPosition)
    {
        var cash = Cash(view.Transform.Position + Vector3.UnitY * _heightAbovePile);
        cash.FlyToPile(endPosition);
        view.Cashes.Add(cash);
        cash.REMOVE_CASH += _onRemoveCash;
    }

    public void CashFlyToPlayer(CashPileView cashPileView, int index)
    {
        var cashes = cashPileView.Cashes;
        var cash = cashes[index];
        cash.FlyToPlayer();
        cashes.RemoveAt(index);
        _tempCashes.Add(cash);
    }

    /// <summary>Shows the payment as at most one bill per 0.1 s of paying, flying from above the player to the price tag.</summary>
    public void CashFlyToRemove(Vector3 endPosition)
    {
        _cashFlyToRemoveTimer += _timer.DeltaTime;
        if (_cashFlyToRemoveTimer < _cashFlyToRemoveRate) return;
        _cashFlyToRemoveTimer = 0f;

        var cash = Cash(_gameManager.Player.View.Transform.Position + Vector3.UnitY * _heightAbovePlayer);
        cash.FlyToRemove(endPosition);
        cash.REMOVE_CASH += _onRemoveCash;
        _removeCashes.Add(cash);
    }

    public void OnRemoveCash(CashController cash)
    {
        cash.REMOVE_CASH -= _onRemoveCash;
        _view.Release(cash.View);
        cash.Rest();
        _tempCashes.Remove(cash);
        _removeCashes.Remove(cash);
    }

    private void Drop(CashController cash)
    {
        cash.REMOVE_CASH -= _onRemoveCash;
        cash.Dispose();
    }
}
