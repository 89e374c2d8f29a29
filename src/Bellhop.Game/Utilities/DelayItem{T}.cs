/*
 * Keeps one argument from scheduling until the callback falls due.
 */
namespace Utilities;

internal sealed class DelayItem<T>(float actionTime, Action<T> action, T arg) : IDelayItem
{
    public float ActionTime { get; } = actionTime;

    public void Invoke() => action(arg);
}
