using Game.Level.Units;

namespace Game.Level.Player.States;

/// <summary>Cleaning a used room's spot until its countdown runs out.</summary>
public sealed class PlayerCleaningState : PlayerItemState
{
    public override void Initialize()
    {
        var view = _player.View;
        view.PlayAnimation(AnimationType.Idle, view.GetRandomTime());
        base.Initialize();
    }
}
