using Core;
using Game.Level.Entity.Item;
using Game.Managers;
using Game.UI;
using Injection;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>A state of a cleaner.</summary>
public abstract class CleanerState : State
{
    [Inject] protected CleanerController _cleaner = null!;
    [Inject] protected Timer _timer = null!;
    [Inject] protected GameManager _gameManager = null!;
    [Inject] protected GameView _gameView = null!;

    // Made once, so that subscribing on every visit makes no delegate.
    protected readonly Action<ItemController> _findUsedItem;

    protected CleanerState() => _findUsedItem = FindUsedItem;

    public override void Initialize()
    {
    }

    public override void Dispose()
    {
    }

    /// <summary>
    /// Takes the first registered spot of the cleaner's kind in its area, if any: taking it out of the registry claims
    /// it, so neither another cleaner nor the player starts on it. The spot just added is not needed: the search sees it.
    /// </summary>
    protected void FindUsedItem(ItemController? item)
    {
        var spot = _gameManager.FindUsedItem(_cleaner.Model.Area, _cleaner.View.TargetItem);
        if (spot is null) return;
        _gameManager.RemoveItem(spot);
        _cleaner.SwitchToState(_cleaner.State<CleanerWalkToItemState>().To(spot));
    }
}
