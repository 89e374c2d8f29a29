using Bellhop.Engine;

namespace Utilities;

public static class ExtensionMethods
{
    /// <summary>An element picked by the engine's generator; the default value for an empty collection.</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T> collection) =>
        collection.Count == 0 ? default : collection[Ambient.Random.Range(0, collection.Count)];

    /// <summary>An element picked by the given generator; the default value for an empty collection.</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T> collection, System.Random random) =>
        collection.Count == 0 ? default : collection[random.Next(collection.Count)];
}
