using System.Numerics;
using Bellhop.Engine.Scene;
using Game.UI;

namespace Game.Level.Entity.Item;

/// <summary>
/// A spot that shows its countdown as a fill bar, visible only while work is left. While shown, the bar turns after
/// the main camera each frame with a little lag, so it swings round when the camera does; once it faces the camera it
/// takes no frame hook until the camera moves. A bar out of the camera's view takes none until the camera sees it, and
/// then faces it at once, as a bar that shows up does.
/// </summary>
public class ItemFillBarView : ItemView
{
    private const float TurnSpeed = 10f;

    // Closer than this (cosine of half the angle left) the bar is turned the rest of the way and waits for the camera.
    private const float SettledDot = 0.9999999f;

    // Round the bar (1.5 wide) with room to spare, so a bar is turning before any of it comes into view.
    private const float ViewRadius = 2f;

    // A canvas's face points back along its forward axis, so the bar looks away from the camera to be read.
    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    // Where the shown bar stands and how its parent is turned, taken when it shows: spots never move, and walking the
    // hierarchy for them every frame is most of the turn's cost in a full hotel.
    private Vector3 _barPosition;
    private Quaternion _parentInverse = Quaternion.Identity;
    private Quaternion _facing = Quaternion.Identity;
    private readonly Action _cameraMoved;
    private bool _waitingForCamera;
    private bool _faceAtOnce;

    public ItemFillBarView() => _cameraMoved = OnCameraMoved;

    /// <summary>Set by the content builder; the bar's holder carries a world canvas drawn with its own facing.</summary>
    public FillBarView FillBar { get; set; } = null!;

    protected override void OnModelChanged(ItemModel model)
    {
        var isWorking = model.Duration > 0f;
        // A bar that shows up faces the camera from the start; only a camera swing makes it lag.
        if (isWorking && !FillBar.Holder.ActiveSelf) Show();
        FillBar.Holder.SetActive(isWorking);
        // Most bars are hidden most of the time, and a full hotel has hundreds: a hidden one takes no frame hook, nor
        // does one that faces a camera standing still.
        ReceivesFrames = isWorking && !_waitingForCamera;
        FillBar.Marker.SetActive(isWorking);
        FillBar.FillImage.FillAmount = model.Duration / model.DurationNominal;
    }

    // A bar shown before its first model change has the hook too, so the check stays.
    protected override void OnFrame()
    {
        if (FillBar.Holder.ActiveSelf) Turn(_faceAtOnce ? 1f : Math.Clamp(World.DeltaTime * TurnSpeed, 0f, 1f));
    }

    private void Show()
    {
        var bar = FillBar.Holder.Transform;
        _barPosition = bar.Position;
        _parentInverse = bar.Parent is { } parent ? Quaternion.Inverse(parent.Rotation) : Quaternion.Identity;
        _facing = bar.Rotation;
        Turn(1f);
    }

    private void Turn(float share)
    {
        var camera = World.Rendering.MainCamera;
        if (camera is null) return;
        var waiters = World.Rendering.CameraMoveWaiters;
        if (!waiters.Sees(camera, _barPosition, ViewRadius))
        {
            _faceAtOnce = true;
            if (_waitingForCamera) return;
            _waitingForCamera = true;
            ReceivesFrames = false;
            waiters.AddUntilSeen(_cameraMoved, _barPosition, ViewRadius);
            return;
        }

        _faceAtOnce = false;
        var goal = Transform.LookRotation(camera.Transform.Position - _barPosition) * HalfTurn;
        var settled = MathF.Abs(Quaternion.Dot(_facing, goal)) >= SettledDot;
        _facing = settled ? goal : Quaternion.Slerp(_facing, goal, share);
        FillBar.Holder.Transform.LocalRotation = _parentInverse * _facing;
        if (!settled || _waitingForCamera) return;
        _waitingForCamera = true;
        ReceivesFrames = false;
        waiters.Add(_cameraMoved, camera);
    }

    private void OnCameraMoved()
    {
        _waitingForCamera = false;
        ReceivesFrames = FillBar.Holder.ActiveSelf;
    }
}
