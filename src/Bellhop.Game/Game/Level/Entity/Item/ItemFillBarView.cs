using System.Numerics;
using Bellhop.Engine.Scene;
using Game.UI;

namespace Game.Level.Entity.Item;

/// <summary>
/// A spot that shows its countdown as a fill bar, visible only while work is left. The bar turns after the main
/// camera each frame with a little lag, so it swings round when the camera does.
/// </summary>
public class ItemFillBarView : ItemView
{
    private const float TurnSpeed = 10f;

    // A canvas's face points back along its forward axis, so the bar looks away from the camera to be read.
    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>Set by the content builder; the bar's holder carries a world canvas drawn with its own facing.</summary>
    public FillBarView FillBar { get; set; } = null!;

    protected override void OnModelChanged(ItemModel model)
    {
        var isWorking = model.Duration > 0f;
        FillBar.Holder.SetActive(isWorking);
        FillBar.Marker.SetActive(isWorking);
        FillBar.FillImage.FillAmount = model.Duration / model.DurationNominal;
    }

    protected override void OnFrame()
    {
        var camera = World.Rendering.MainCamera;
        if (camera is null) return;
        var bar = FillBar.Holder.Transform;
        var goal = Transform.LookRotation(camera.Transform.Position - bar.Position) * HalfTurn;
        bar.Rotation = Quaternion.Slerp(bar.Rotation, goal, Math.Clamp(World.DeltaTime * TurnSpeed, 0f, 1f));
    }
}
