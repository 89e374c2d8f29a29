/*
 * Holds a parameterless callback and its due time for TimerDelayer.
 */
namespace Utilities;

internal sealed class DelayItem(float actionTime, Action action) : IDelayItem
{
    public float ActionTime { get; } = actionTime;

    public void Invoke() => action();
}
