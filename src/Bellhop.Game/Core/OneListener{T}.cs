/*
 * Passes one argument to the listeners in slot order.
 */
namespace Core;

public sealed class OneListener<T> : BaseOneListener<Action<T>>
{
    public void Invoke(T arg)
    {
        if (_list.Count == 0) return;

        var slotCount = _list.BeginWalk();
        try
        {
            for (var i = 0; i < slotCount && i < _list.SlotCount; i++)
                _list[i]?.Invoke(arg);
        }
        finally
        {
            // Runs even when a listener throws; a walk left open would keep emptied slots from
            // being dropped.
            _list.EndWalk();
        }
    }
}
