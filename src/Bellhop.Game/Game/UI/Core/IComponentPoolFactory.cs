using Bellhop.Engine.Scene;

namespace Game.UI.Core;

/// <summary>A pool of scene objects made from one template; instances in use sit under <see cref="Content"/>.</summary>
public interface IComponentPoolFactory : IDisposable
{
    Transform Content { get; }

    /// <summary>The number of instances in use.</summary>
    int CountInstances { get; }

    /// <summary>An instance placed last among the instances in use, or none when it has no T.</summary>
    T? Get<T>() where T : class;

    /// <summary>An instance placed at the given sibling index, or none when it has no T.</summary>
    T? Get<T>(int sublingIndex) where T : class;

    /// <summary>Gives an instance back; a component that did not come from this pool is left alone.</summary>
    void Release<T>(T component) where T : class;

    void ReleaseAllInstances();
}
