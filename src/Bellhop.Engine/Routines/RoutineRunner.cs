using System.Collections;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Routines;

/// <summary>
/// Runs routines from the frame loop. A routine yields null to wait for the next frame or a <see cref="WaitSeconds"/>
/// to wait for a time; it ends when its iterator ends, when it is stopped, or when its component stops being active.
/// </summary>
public sealed class RoutineRunner
{
    // Float sums of frame times miss round durations by a few ulps (six frames of 1/60 s against 0.1 s).
    private const float WaitTolerance = 1e-4f;

    private readonly List<RunningRoutine> _running = [];
    private readonly Stack<RunningRoutine> _spare = new();

    /// <summary>
    /// Runs the routine at once up to its first yield (a failure there reaches the caller); from there it resumes in
    /// later frames only, never again in the frame it yielded in, so a wait counts the frame times that follow it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The component is not active and enabled, or the routine yields something else.</exception>
    public void Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.IsActiveAndEnabled)
        {
            throw new InvalidOperationException(
                $"Cannot start a routine on {owner.GetType().Name} of '{owner.SceneObject?.Name}': the component is not active and enabled.");
        }

        var running = _spare.Count > 0 ? _spare.Pop() : new RunningRoutine();
        running.Owner = owner;
        running.Body = routine;
        _running.Add(running);
        Advance(running, owner.World.FrameCount);
    }

    /// <summary>Stops the routine started with this iterator; nothing happens when it is not running.</summary>
    public void Stop(IEnumerator routine)
    {
        foreach (var running in _running)
        {
            if (running.Body == routine) running.End();
        }
    }

    public void StopAll(Component owner)
    {
        foreach (var running in _running)
        {
            if (running.Owner == owner) running.End();
        }
    }

    /// <summary>Resumes the routines whose wait is over. A routine that fails is ended and logged; the others go on.</summary>
    internal void Step(float deltaTime)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var running = _running[i];
            if (running.Body is null) continue;
            var world = running.Owner!.World;
            if (world.FrameCount == running.YieldFrame) continue;
            if (running.RemainingWait > 0f)
            {
                running.RemainingWait -= deltaTime;
                if (running.RemainingWait > WaitTolerance) continue;
            }

            try
            {
                Advance(running, world.FrameCount);
            }
            catch (Exception exception)
            {
                world.Services.Log.Exception(exception);
            }
        }

        RemoveEnded();
    }

    private static void Advance(RunningRoutine running, long frame)
    {
        var body = running.Body!;
        bool more;
        try
        {
            more = body.MoveNext();
        }
        catch
        {
            running.End();
            throw;
        }

        // The step may have stopped its own routine, by disabling its component for example.
        if (running.Body != body) return;
        if (!more)
        {
            running.End();
            return;
        }

        running.YieldFrame = frame;
        switch (body.Current)
        {
            case null:
                running.RemainingWait = 0f;
                break;
            case WaitSeconds wait:
                running.RemainingWait = wait.Seconds;
                break;
            default:
                var message = $"A routine of {running.Owner!.GetType().Name} yielded {body.Current.GetType().Name}; only null and {nameof(WaitSeconds)} are understood.";
                running.End();
                throw new InvalidOperationException(message);
        }
    }

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var running = _running[i];
            if (running.Body is null) _spare.Push(running);
            else _running[kept++] = running;
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }

    private sealed class RunningRoutine
    {
        public Component? Owner;
        public IEnumerator? Body;
        public long YieldFrame;
        public float RemainingWait;

        public void End()
        {
            Owner = null;
            Body = null;
        }
    }
}
