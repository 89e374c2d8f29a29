namespace Core.UI;

/// <summary>
/// A scene view that observes its model and redraws when it changes. A model given before the first frame
/// is only stored; observing starts on that frame.
/// </summary>
public abstract class BehaviourWithModel<T> : BehaviourComponent, IBehaviourWithModel<T>, IObserver
    where T : Observable
{
    private bool _released;
    private bool _isStarted;
    private T? _model;

    public virtual T? Model
    {
        get => _model;
        set
        {
            _model?.RemoveObserver(this);
            if (!_isStarted)
            {
                _model = value;
                return;
            }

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

    /// <summary>Runs before a started view takes a new model (or none).</summary>
    protected virtual void OnApplyModel(T? model)
    {
    }

    protected override void OnStart()
    {
        _isStarted = true;
        if (_model is not null) Model = _model;
    }

    protected override void HandleDestroyed()
    {
        if (!_released)
        {
            OnReleaseResources();
            Model = null;
        }

        _released = true;
    }
}
