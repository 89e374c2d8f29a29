using System.Text.Json.Serialization;
using Bellhop.Engine.Collections;

namespace Core;

/// <summary>Base of the models: notifies its observers, in the order they were added, when its owner calls <see cref="SetChanged"/>.</summary>
public abstract class Observable : IObservable
{
    private readonly SlotList<IObserver> _observers = new(ReferenceEqualityComparer.Instance);

    // Not part of a saved model: the model's own fields are.
    [JsonIgnore]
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
        // One added again moves to the end, so it is told last.
        if (_observers.Add(observer))
            OnObserversChanged(_observers.Count);
        else
            _observers.MoveToEnd(observer);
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

    /// <summary>
    /// Reports a count of 0 even when there were no observers.
    /// </summary>
    public void Clear()
    {
        _observers.Clear();
        OnObserversChanged(0);
    }
}
