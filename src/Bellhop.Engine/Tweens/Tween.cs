namespace Bellhop.Engine.Tweens;

/// <summary>
/// A handle to a running tween, for setting it up fluently and for ending it. Once the tween has ended, the handle is
/// inactive and its calls do nothing.
/// </summary>
public readonly struct Tween
{
    /// <summary>The ease of a tween that is given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly TweenState? _state;
    private readonly int _version;

    internal Tween(TweenState state)
    {
        _state = state;
        _version = state.Version;
    }

    public bool IsActive => _state is not null && _state.Version == _version;

    /// <param name="overshoot">How far the back eases pass the target; the other eases ignore it.</param>
    public Tween SetEase(Ease ease, float overshoot = EaseCurves.DefaultOvershoot)
    {
        if (IsActive)
        {
            _state!.Ease = ease;
            _state.Overshoot = overshoot;
        }

        return this;
    }

    /// <summary>Waits this long before moving; the starting value is taken when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is zero or more seconds.");
        if (IsActive) _state!.Delay = seconds;
        return this;
    }

    /// <summary>Called once when the tween reaches its end, or is killed with completion; never when it is killed without.</summary>
    public Tween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsActive) _state!.Completed = callback;
        return this;
    }

    /// <summary>Ends the tween where it is, or, with <paramref name="complete"/>, on its end value with its callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) _state!.Complete();
        else _state!.End();
    }
}
