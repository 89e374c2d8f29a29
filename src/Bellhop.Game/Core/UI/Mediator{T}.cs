using Game.UI.Hud.Core;

namespace Core.UI;

/// <summary>A mediator of a view of class T: showing activates the view, hiding deactivates it.</summary>
public abstract class Mediator<T> : Mediator
    where T : BaseHud
{
    // Set for as long as the mediator is shown, which is the only time its screen logic runs.
    protected T _view = null!;

    public T? View => _view;

    public override Type ViewType => typeof(T);

    /// <exception cref="ArgumentException">The view is not a <typeparamref name="T"/>.</exception>
    public override void Mediate(object? view)
    {
        _view = view switch
        {
            null => null!,
            T typed => typed,
            _ => throw new ArgumentException(
                $"{GetType().FullName} mediates views of class {typeof(T).FullName}, not {view.GetType().FullName}.", nameof(view)),
        };
    }

    public override void Unmediate() => _view = null!;

    public override void InternalShow()
    {
        _view.IsActive = true;
        Show();
    }

    public override void InternalHide()
    {
        _view.IsActive = false;
        Hide();
    }

    public abstract void Show();

    public abstract void Hide();
}
