/*
 * Stores two arguments beside their callback, so TimerDelayer needs no type knowledge.
 */
namespace Utilities;

internal sealed class DelayItem<T0, T1>(float actionTime, Action<T0, T1> action, T0 arg0, T1 arg1) : IDelayItem
{
    public float ActionTime { get; } = actionTime;

    public void Invoke() => action(arg0, arg1);
}
