using Bellhop.Engine.Scene;

namespace Game.Level.Entity;

/// <summary>
/// Finds the components under a holder whose objects are switched on, depth first in hierarchy order. It reads each
/// object's own active flag rather than the hierarchy flag, because a view collecting its parts at creation runs
/// while the tree is still waking up top-down, before the children's hierarchy flags are set.
/// </summary>
internal static class ActiveDescendants
{
    public static T[] Collect<T>(SceneObject? holder) where T : class
    {
        if (holder is null) return [];
        var results = new List<T>();
        Collect(holder, results);
        return results.ToArray();
    }

    private static void Collect<T>(SceneObject sceneObject, List<T> results) where T : class
    {
        if (!sceneObject.ActiveSelf) return;
        sceneObject.GetComponents(results);
        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Collect(transform.GetChild(i).SceneObject, results);
    }
}
