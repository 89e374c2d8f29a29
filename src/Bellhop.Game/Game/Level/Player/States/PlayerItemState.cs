using Game.Level.Entity.Item;
using Game.Managers;
using Game.UI;
using Injection;

namespace Game.Level.Player.States;

/// <summary>
/// Working on a spot: the spot leaves the registry while the player uses it and goes back when the player walks
/// away with work left. By default the spot's countdown runs down and its end is reported to the spot's owner.
/// </summary>
public abstract class PlayerItemState : PlayerState
{
    [Inject]
    protected Timer _timer = null!;

    [Inject]
    protected GameView _gameView = null!;

    [Inject]
    protected GameManager _gameManager = null!;

    protected ItemController _item = null!;

    /// <summary>Sets the spot the next visit works on: the player keeps one instance of each such state.</summary>
    public PlayerItemState On(ItemController item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _item = item;
        return this;
    }

    public override void Initialize()
    {
        _gameManager.RemoveItem(_item);
        _timer.TICK += Tick;
    }

    public override void Dispose()
    {
        _timer.TICK -= Tick;
        if (_item.Model.Duration > 0f) _gameManager.AddItem(_item);
    }

    protected virtual void PlayerOnItem()
    {
        var model = _item.Model;
        model.Duration -= _timer.DeltaTime;
        model.SetChanged();
        if (model.Duration <= 0f) OnItemFinished();
    }

    protected virtual void OnItemFinished()
    {
        _item.FireItemFinished();
        _player.SwitchToState<PlayerIdleState>();
    }

    // The spot still gets this tick's work when the player walks off.
    protected override void OnTimerTick()
    {
        if (_gameView.Joystick.IsTouched) _player.SwitchToState<PlayerWalkState>();
        PlayerOnItem();
    }
}
