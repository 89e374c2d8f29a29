namespace Game.Level.Core;

/// <summary>A level module over its module view.</summary>
public abstract class Module<T> : Module
{
    protected readonly T _view;

    protected Module(T view)
    {
        _view = view;
    }
}
