using Game.Managers;
using Game.UI;
using Injection;

namespace Game.Level.Player.States;

/// <summary>
/// Standing still without looking for spots, after a purchase or a refused one, so that the same spot is not
/// entered again until the player has walked.
/// </summary>
public sealed class PlayerPauseState : PlayerState
{
    [Inject]
    private GameView _gameView = null!;

    [Inject]
    private Timer _timer = null!;

    [Inject]
    private GameManager _gameManager = null!;

    public override void Initialize()
    {
        _player.View.Idle(_player.Model.Sex, _gameManager.Model.InventoryTypes.Count);
        _timer.TICK += Tick;
    }

    public override void Dispose() => _timer.TICK -= Tick;

    protected override void OnTimerTick()
    {
        if (_gameView.Joystick.IsTouched) _player.SwitchToState<PlayerWalkState>();
    }
}
