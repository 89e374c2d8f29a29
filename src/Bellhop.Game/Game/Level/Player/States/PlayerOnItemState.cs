namespace Game.Level.Player.States;

/// <summary>Standing on a buy or upgrade spot: every tick the spot's owner is told, and it pays and decides.</summary>
public sealed class PlayerOnItemState : PlayerItemState
{
    public override void Initialize()
    {
        _player.View.Idle(_player.Model.Sex, _gameManager.Model.InventoryTypes.Count);
        base.Initialize();
    }

    protected override void PlayerOnItem() => _item.FirePlayerOnItem();

    protected override void OnItemFinished()
    {
    }
}
