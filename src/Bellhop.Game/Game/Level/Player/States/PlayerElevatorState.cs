using Game.Managers;
using Game.UI.Hud;
using Injection;

namespace Game.Level.Player.States;

/// <summary>
/// Standing on the elevator's hotel spot: the hotel list opens. The spot has no countdown, so it is not registered
/// again when the player walks off; the gameplay HUD's hotels button stays for later visits.
/// </summary>
public sealed class PlayerElevatorState : PlayerItemState
{
    [Inject]
    private HudManager _hudManager = null!;

    public override void Initialize()
    {
        _hudManager.ShowAdditional<HotelsHudMediator>();
        _player.View.Idle(_player.Model.Sex, _gameManager.Model.InventoryTypes.Count);
        base.Initialize();
    }

    protected override void OnItemFinished()
    {
    }
}
