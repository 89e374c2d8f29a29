namespace Game.Level.Core;

/// <summary>A level-wide service, created, injected, initialised and disposed by the play state.</summary>
public abstract class Module : IDisposable
{
    public abstract void Initialize();

    public abstract void Dispose();
}
