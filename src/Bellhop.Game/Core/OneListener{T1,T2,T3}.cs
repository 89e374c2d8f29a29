/*
 * Passes three arguments to the listeners in slot order.
 */
namespace Core;

public sealed class OneListener<T1, T2, T3> : BaseOneListener<Action<T1, T2, T3>>
{
    public void Invoke(T1 arg1, T2 arg2, T3 arg3)
    {
        if (_list.Count == 0) return;

        var slotCount = _list.BeginWalk();
        try
        {
            // With 3 slots at the start, a listener added by a callback lands at index 3 and waits
            // for a later raise.
            for (var i = 0; i < slotCount && i < _list.SlotCount; i++)
                _list[i]?.Invoke(arg1, arg2, arg3);
        }
        finally
        {
            _list.EndWalk();
        }
    }
}
