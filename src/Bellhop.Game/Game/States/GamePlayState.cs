namespace Game.States;

/// <summary>The state that is current while a hotel is played.</summary>
public sealed class GamePlayState : GameState
{
    public override void Initialize()
    {
    }

    public override void Dispose()
    {
    }
}
