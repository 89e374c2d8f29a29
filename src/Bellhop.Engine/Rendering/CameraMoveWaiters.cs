namespace Bellhop.Engine.Rendering;

/// <summary>
/// Callbacks waiting for the main camera to move: a thing that only turns after the camera (a label facing it) takes no
/// frame hook while the camera stands still, and is woken once at the start of the first frame after it has moved.
/// </summary>
public sealed class CameraMoveWaiters
{
    private readonly List<(Action Wake, long CameraStamp)> _waiting = [];
    private readonly List<Action> _woken = [];

    public int Count => _waiting.Count;

    /// <summary>Calls <paramref name="wake"/> once, at the start of a frame, when the main camera has moved since this call.</summary>
    public void Add(Action wake, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(wake);
        ArgumentNullException.ThrowIfNull(camera);
        _waiting.Add((wake, camera.Transform.Changed));
    }

    internal void WakeIfMoved(Camera? camera)
    {
        if (_waiting.Count == 0) return;
        var stamp = camera?.Transform.Changed;
        var kept = 0;
        for (var i = 0; i < _waiting.Count; i++)
        {
            var waiter = _waiting[i];
            if (waiter.CameraStamp == stamp) _waiting[kept++] = waiter;
            else _woken.Add(waiter.Wake);
        }

        _waiting.RemoveRange(kept, _waiting.Count - kept);
        // Woken after the list is settled, so a callback may wait again at once.
        for (var i = 0; i < _woken.Count; i++) _woken[i]();
        _woken.Clear();
    }
}
