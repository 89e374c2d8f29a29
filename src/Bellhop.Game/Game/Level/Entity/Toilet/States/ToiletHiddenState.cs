using Game.Level.Entity.Offers;

namespace Game.Level.Entity.Toilet.States;

/// <summary>
/// The toilet is not for sale yet: no price tag, no furniture. Once its area is bought its walls show the
/// not-yet-built look, and it goes on sale when the hotel progress reaches its target.
/// </summary>
public sealed class ToiletHiddenState : ToiletState
{
    private readonly HiddenPlace _hidden;

    public ToiletHiddenState()
    {
        _hidden = new HiddenPlace(() => _toilet.SwitchToState(new ToiletReadyToPurchaseState()));
    }

    public override void Initialize() => _hidden.Start(_gameManager, _toilet.Model, _toilet.View);

    public override void Dispose() => _hidden.Stop();
}
