using System.Numerics;
using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>The root object of a place, standing where its layout puts it and turned the way it faces.</summary>
public static class PlaceFrame
{
    public static SceneObject Create(SceneObject parent, string name, PlaceLayout place)
    {
        var root = parent.CreateChild(name);
        root.Transform.LocalPosition = place.At.ToVector3();
        root.Transform.LocalEulerAngles = new Vector3(0f, place.Facing, 0f);
        root.AddComponent<PlaceOrigin>().Record = place;
        return root;
    }
}
