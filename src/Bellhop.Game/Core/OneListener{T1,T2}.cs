/*
 * Passes two arguments to the listeners in slot order.
 */
namespace Core;

public sealed class OneListener<T1, T2> : BaseOneListener<Action<T1, T2>>
{
    public void Invoke(T1 arg1, T2 arg2)
    {
        if (_list.Count == 0) return;

        var slotCount = _list.BeginWalk();
        try
        {
            // A listener removed mid-walk leaves a null slot, skipped here, so the later ones keep
            // their positions.
            for (var i = 0; i < slotCount && i < _list.SlotCount; i++)
                _list[i]?.Invoke(arg1, arg2);
        }
        finally
        {
            _list.EndWalk();
        }
    }
}
