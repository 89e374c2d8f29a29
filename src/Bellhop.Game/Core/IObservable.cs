/*
 * Lets observers register with a model, whose SetChanged then notifies them.
 */
namespace Core;

public interface IObservable
{
    void SetChanged();

    void AddObserver(IObserver observer);

    void RemoveObserver(IObserver observer);
}
