namespace Bellhop.Engine.Scene;

/// <summary>
/// Components receiving one hook, in the order they became live. Removal during a pass leaves a hole that is
/// closed after the pass; components added during a pass are first called on the next pass.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component?> _items = [];
    private int _passDepth;
    private bool _hasHoles;

    public void Add(Component component) => _items.Add(component);

    public void Remove(Component component)
    {
        var index = _items.IndexOf(component);
        if (index < 0) return;
        if (_passDepth > 0)
        {
            _items[index] = null;
            _hasHoles = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    public void Run(Action<Component> hook)
    {
        _passDepth++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = _items[i];
                if (component is not null) hook(component);
            }
        }
        finally
        {
            _passDepth--;
            if (_passDepth == 0 && _hasHoles)
            {
                _items.RemoveAll(static item => item is null);
                _hasHoles = false;
            }
        }
    }
}
