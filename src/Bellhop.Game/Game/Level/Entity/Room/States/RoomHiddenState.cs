using Game.Level.Entity.Offers;
using Game.Managers;
using Injection;

namespace Game.Level.Entity.Room.States;

/// <summary>
/// The room is not for sale yet: no price tag, no furniture. Once its area is bought its walls show the
/// not-yet-built look, and it goes on sale when the hotel progress reaches its target.
/// </summary>
public sealed class RoomHiddenState : RoomState
{
    [Inject] private GameManager _gameManager = null!;

    private readonly HiddenPlace _hidden;

    public RoomHiddenState()
    {
        _hidden = new HiddenPlace(() => _room.SwitchToState(new RoomReadyToPurchaseState()));
    }

    public override void Initialize() => _hidden.Start(_gameManager, _room.Model, _room.View);

    public override void Dispose() => _hidden.Stop();
}
