/*
 * Receives the changed model synchronously, from within that model's SetChanged call.
 */
namespace Core;

public interface IObserver
{
    void OnObjectChanged(Observable observable);
}
