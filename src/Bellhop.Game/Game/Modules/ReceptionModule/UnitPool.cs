using Game.Level.Units;
using Game.UI.Core;

namespace Game.Modules.ReceptionModule;

/// <summary>Takes a character from a pool of the reception's characters.</summary>
internal static class UnitPool
{
    /// <exception cref="InvalidOperationException">The pool's template has no unit view.</exception>
    public static UnitView Take(ComponentPoolFactory pool) =>
        pool.Get<UnitView>()
        ?? throw new InvalidOperationException($"The character pool on '{pool.SceneObject.Name}' gave no unit: its template has no {nameof(UnitView)}.");
}
