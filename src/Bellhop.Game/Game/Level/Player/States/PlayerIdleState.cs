using Game.Level.Entity.Item;

namespace Game.Level.Player.States;

/// <summary>
/// Standing still: uses the first registered spot the player stands in (on entry, and whenever a spot is
/// registered), and walks again as soon as the joystick is touched.
/// </summary>
public sealed class PlayerIdleState : PlayerFindEntityState
{
    private readonly Action<ItemController> _onItemAdded;

    public PlayerIdleState() => _onItemAdded = OnItemAdded;

    public override void Initialize()
    {
        base.Initialize();
        var view = _player.View;
        view.NavigationAgent.Enabled = false;
        view.Idle(_player.Model.Sex, _gameManager.Model.InventoryTypes.Count);
        _player.FireIdle();
        _gameManager.ITEM_ADDED += _onItemAdded;
        _timer.TICK += Tick;
        FindClosestUsedItem();
    }

    public override void Dispose()
    {
        base.Dispose();
        _gameManager.ITEM_ADDED -= _onItemAdded;
        _timer.TICK -= Tick;
    }

    // The first spot in registration order whose radius the player stands in, not the nearest.
    private void FindClosestUsedItem()
    {
        var item = _gameManager.FindClosestUsedItem(_player.View.Position);
        if (item is null) return;
        switch (item.Type)
        {
            case ItemType.Clean:
                _player.SwitchToState(_player.State<PlayerCleaningState>().On(item));
                break;
            case ItemType.BuyUpdate:
                _player.SwitchToState(_player.State<PlayerOnItemState>().On(item));
                break;
            case ItemType.ReceptionDesk:
                _player.SwitchToState(_player.State<PlayerReceptionState>().On(item));
                break;
            case ItemType.ShowHud:
                _player.SwitchToState(_player.State<PlayerElevatorState>().On(item));
                break;
        }
    }

    private void OnItemAdded(ItemController item) => FindClosestUsedItem();

    protected override void OnTimerTick()
    {
        if (_gameView.Joystick.IsTouched) _player.SwitchToState<PlayerWalkState>();
    }
}
