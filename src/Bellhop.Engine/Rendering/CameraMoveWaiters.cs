using System.Numerics;
using Bellhop.Engine.Input;

namespace Bellhop.Engine.Rendering;

/// <summary>
/// Callbacks waiting for the main camera to move: a thing that only turns after the camera (a label facing it) takes no
/// frame hook while the camera stands still, and is woken once at the start of the first frame after it has moved. A
/// thing out of the camera's view may wait instead until the camera sees it, so a large hotel's labels far off screen
/// take no frame even while the camera moves.
/// </summary>
public sealed class CameraMoveWaiters
{
    private readonly List<(Action Wake, long CameraStamp)> _waiting = [];
    private readonly UnseenWaiters _unseen = new();
    private readonly List<Action> _woken = [];
    // The view the unseen were last looked for in, and the frustum of the view last asked about.
    private View _unseenLookedFor;
    private View _frustumOf;
    private ViewFrustum _frustum;

    public int Count => _waiting.Count + _unseen.Count;

    /// <summary>The size in pixels of what the main camera draws: the window's, as the world was last told at a frame's start.</summary>
    public Vector2 ViewportSize { get; private set; } = InputState.DefaultWindowSize;

    /// <summary>Calls <paramref name="wake"/> once, at the start of a frame, when the main camera has moved since this call.</summary>
    public void Add(Action wake, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(wake);
        ArgumentNullException.ThrowIfNull(camera);
        _waiting.Add((wake, camera.Transform.Changed));
    }

    /// <summary>
    /// Calls <paramref name="wake"/> once, at the start of a frame, when the main camera (moved, or drawing to a window
    /// of another size) sees some of the sphere; meant for a sphere it does not see now (<see cref="Sees"/>).
    /// </summary>
    public void AddUntilSeen(Action wake, Vector3 center, float radius)
    {
        ArgumentNullException.ThrowIfNull(wake);
        _unseen.Add(wake, center, radius);
    }

    /// <summary>Whether some of the sphere is in the camera's view of <see cref="ViewportSize"/>.</summary>
    public bool Sees(Camera camera, Vector3 center, float radius) => FrustumOf(camera).Intersects(center, radius);

    internal void WakeIfMoved(Camera? camera, Vector2 viewportSize)
    {
        ViewportSize = viewportSize;
        if (_waiting.Count > 0) WakeMoved(camera);
        if (_unseen.Count > 0) WakeSeen(camera);
        // Woken after the lists are settled, so a callback may wait again at once.
        for (var i = 0; i < _woken.Count; i++) _woken[i]();
        _woken.Clear();
    }

    private void WakeMoved(Camera? camera)
    {
        var stamp = camera?.Transform.Changed;
        var kept = 0;
        for (var i = 0; i < _waiting.Count; i++)
        {
            var waiter = _waiting[i];
            if (waiter.CameraStamp == stamp) _waiting[kept++] = waiter;
            else _woken.Add(waiter.Wake);
        }

        _waiting.RemoveRange(kept, _waiting.Count - kept);
    }

    // Each waiter was unseen when it began to wait, and the view changes only with the camera or the window.
    private void WakeSeen(Camera? camera)
    {
        if (camera is null) return;
        var view = new View(camera, ViewportSize);
        if (view == _unseenLookedFor) return;
        _unseenLookedFor = view;
        _unseen.TakeSeen(FrustumOf(camera), _woken);
    }

    private ViewFrustum FrustumOf(Camera camera)
    {
        var view = new View(camera, ViewportSize);
        if (view != _frustumOf)
        {
            _frustumOf = view;
            _frustum = new ViewFrustum(camera.ViewProjection(ViewportSize));
        }

        return _frustum;
    }

    // What a camera's view depends on.
    private readonly record struct View(Camera? Camera, long Stamp, float FieldOfView, float FarClip, Vector2 Size)
    {
        public View(Camera camera, Vector2 size)
            : this(camera, camera.Transform.Changed, camera.FieldOfView, camera.FarClip, size)
        {
        }
    }
}
