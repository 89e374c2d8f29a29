namespace Game.Level.Player.States;

/// <summary>Serving at a reception desk position until its countdown runs out.</summary>
public sealed class PlayerReceptionState : PlayerItemState
{
}
