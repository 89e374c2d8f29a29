using Bellhop.Engine.Scene;

namespace Game.Level.Entity;

/// <summary>The components under a holder whose objects are active, depth first in hierarchy order, as an array a view keeps.</summary>
internal static class ActiveDescendants
{
    public static T[] Collect<T>(SceneObject? holder) where T : class
    {
        if (holder is null) return [];
        var results = new List<T>();
        holder.GetComponentsInChildren(results);
        return [.. results];
    }
}
