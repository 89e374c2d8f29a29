/*
 * Calls parameterless listeners in slot order, even while they subscribe or unsubscribe.
 */
namespace Core;

public sealed class OneListener : BaseOneListener<Action>
{
    public void Invoke()
    {
        if (_list.Count == 0) return;

        var slotCount = _list.BeginWalk();
        try
        {
            // Clearing the list inside a callback shrinks it, hence the second bound.
            for (var i = 0; i < slotCount && i < _list.SlotCount; i++)
                _list[i]?.Invoke();
        }
        finally
        {
            _list.EndWalk();
        }
    }
}
