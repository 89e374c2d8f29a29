using System.Numerics;
using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.Tests.Rendering;

public sealed class ShapePlacementTests
{
    private readonly World _world = TestWorld.Loaded();

    [Fact]
    public void The_unit_shape_is_sized_offset_and_carried_by_every_parent()
    {
        var parent = _world.Root("Parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = parent.CreateChild("Child");
        child.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var shape = child.AddComponent<ShapeRenderer>();
        shape.Size = new Vector3(1f, 0.5f, 3f);
        shape.Offset = new Vector3(0f, 0f, 1f);

        // The top +Z edge of the unit box: sized to (0, 0.25, 1.5), offset to z 2.5, lifted to y 1.25 by the child,
        // doubled, turned by the parent's yaw (+Z becomes +X) and moved 10 along X.
        var corner = Vector3.Transform(new Vector3(0f, 0.5f, 0.5f), shape.ShapeToWorld);
        AssertNear(new Vector3(15f, 2.5f, 0f), corner);

        // A renderer that has the object's matrix already gets the same placement.
        var within = Vector3.Transform(new Vector3(0f, 0.5f, 0.5f), shape.ShapeToWorldWithin(child.Transform.LocalToWorld));
        AssertNear(corner, within);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
