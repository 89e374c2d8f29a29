using System.Numerics;

namespace Game.Level.Player.States;

/// <summary>Posing at the staff screen's viewing spot while characters are tried on; on leaving, the player goes back where it stood.</summary>
public sealed class PlayerSelectionState : PlayerState
{
    private static readonly Vector3 _viewingEuler = new(0f, 170f, 0f);

    private readonly Vector3 _position;
    private Vector3 _positionCached;

    public PlayerSelectionState(Vector3 position) => _position = position;

    public override void Initialize()
    {
        var view = _player.View;
        _positionCached = view.Position;
        view.NavigationAgent.Enabled = false;
        view.Position = _position;
        view.Euler = _viewingEuler;
        view.Idle(_player.Model.Sex, 0);
    }

    public override void Dispose() => _player.View.Position = _positionCached;
}
