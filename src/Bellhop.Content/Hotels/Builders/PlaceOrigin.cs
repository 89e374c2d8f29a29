using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>The record of the hotel file a place or an area was built from, so a check of the built hotel can name it.</summary>
public sealed class PlaceOrigin : Component
{
    public object Record { get; set; } = null!;

    /// <summary>The record of the nearest place or area that holds <paramref name="part"/>; null outside any.</summary>
    public static object? Of(SceneObject part)
    {
        for (var t = part.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<PlaceOrigin>() is { } origin) return origin.Record;
        }

        return null;
    }
}
