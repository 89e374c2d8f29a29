using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>A queue route: an object whose children, in order, are the queue places, first place first.</summary>
public static class QueueBuilder
{
    public static (SceneObject Line, IReadOnlyList<Transform> Places) Build(SceneObject place, IReadOnlyList<GroundPoint> points)
    {
        var line = place.CreateChild("Line");
        var places = new Transform[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            places[i] = Shapes.Child(line, "QueuePlace" + i, points[i].ToVector3()).Transform;
        }

        return (line, places);
    }
}
