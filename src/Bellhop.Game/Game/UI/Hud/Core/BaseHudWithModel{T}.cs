using Core;

namespace Game.UI.Hud.Core;

/// <summary>A HUD view that observes its model from the moment it is given, and redraws when it changes.</summary>
public abstract class BaseHudWithModel<T> : BaseHud, IObserver
    where T : Observable
{
    private T? _model;

    public virtual T? Model
    {
        get => _model;
        set
        {
            _model?.RemoveObserver(this);
            OnApplyModel(value);
            _model = value;
            if (value is null) return;
            value.AddObserver(this);
            OnModelChanged(value);
        }
    }

    public virtual void OnObjectChanged(Observable observable)
    {
        if (observable is T model) OnModelChanged(model);
        else if (_model is not null) OnModelChanged(_model);
    }

    protected abstract void OnModelChanged(T model);

    /// <summary>Runs before the view takes a new model (or none).</summary>
    protected virtual void OnApplyModel(T? model)
    {
    }
}
