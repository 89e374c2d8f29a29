namespace Core;

/// <summary>Base of the models: notifies its observers, in the order they were added, when its owner calls <see cref="SetChanged"/>.</summary>
public abstract class Observable : IObservable
{
    private readonly SlotList<IObserver> _observers = new(ReferenceEqualityComparer.Instance);

    public bool IsChanged { get; private set; }

    public virtual void SetChanged()
    {
        IsChanged = true;
        if (_observers.Count == 0) return;

        var slotCount = _observers.BeginWalk();
        try
        {
            for (var i = 0; i < slotCount && i < _observers.SlotCount; i++)
                _observers[i]?.OnObjectChanged(this);
        }
        finally
        {
            _observers.EndWalk();
        }
    }

    public virtual void AddObserver(IObserver observer)
    {
        if (_observers.Add(observer))
            OnObserversChanged(_observers.Count);
    }

    public virtual void RemoveObserver(IObserver observer)
    {
        if (_observers.Remove(observer))
            OnObserversChanged(_observers.Count);
    }

    protected virtual void OnObserversChanged(int count)
    {
    }

    public void Commit() => IsChanged = false;

    public void SetChangedAndCommit()
    {
        SetChanged();
        Commit();
    }

    public void Clear()
    {
        _observers.Clear();
        OnObserversChanged(0);
    }
}
