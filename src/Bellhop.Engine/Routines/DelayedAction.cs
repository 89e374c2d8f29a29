using System.Collections;

namespace Bellhop.Engine.Routines;

/// <summary>
/// A routine that waits a time, then runs an action. One instance is kept and started again (after
/// <see cref="Restart"/>) each time it is needed, so a call made at every customer allocates nothing.
/// </summary>
public sealed class DelayedAction : IEnumerator
{
    private readonly WaitSeconds _wait;
    private readonly Action _action;
    private int _step;

    public DelayedAction(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _wait = new WaitSeconds(seconds);
        _action = action;
    }

    public object? Current => _step == 1 ? _wait : null;

    /// <summary>Makes the routine wait from the start again: call it before each start.</summary>
    public DelayedAction Restart()
    {
        _step = 0;
        return this;
    }

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                return true;
            case 1:
                _step = 2;
                _action();
                return false;
            default:
                return false;
        }
    }

    void IEnumerator.Reset() => Restart();
}
