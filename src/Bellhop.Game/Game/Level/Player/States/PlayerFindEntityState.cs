using Game.Config;
using Game.Managers;
using Game.UI;
using Injection;

namespace Game.Level.Player.States;

/// <summary>Once a second turns the camera to the side of the first place the player is near, or back to straight.</summary>
public abstract class PlayerFindEntityState : PlayerState
{
    [Inject]
    protected Timer _timer = null!;

    [Inject]
    protected GameManager _gameManager = null!;

    [Inject]
    protected GameView _gameView = null!;

    [Inject]
    protected GameConfig _config = null!;

    // Kept, so subscribing and unsubscribing make no delegate of their own.
    private readonly Action _onSecondTick;

    protected PlayerFindEntityState() => _onSecondTick = OnSecondTick;

    public override void Initialize() => _timer.ONE_SECOND_TICK += _onSecondTick;

    public override void Dispose() => _timer.ONE_SECOND_TICK -= _onSecondTick;

    protected virtual void OnSecondTick()
    {
        var entity = _gameManager.FindClosestEntity(_config.EntityRadius, _player.View.Position);
        _gameView.CameraController.SetSign(entity?.CameraAngleSign ?? 0);
    }
}
