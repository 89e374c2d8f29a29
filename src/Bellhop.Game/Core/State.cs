namespace Core;

/// <summary>
/// One state of a state machine. A state takes its collaborators by injection, subscribes to what it needs
/// in <see cref="Initialize"/> and unsubscribes exactly that in <see cref="Dispose"/>.
/// </summary>
public abstract class State : IDisposable
{
    public abstract void Initialize();

    public abstract void Dispose();
}
