using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tweens;

/// <summary>
/// Moves and scales transforms over time. A tween created during a frame starts moving with the next frame; a tween
/// whose object is destroyed ends silently, without its callback.
/// </summary>
public sealed class TweenRunner
{
    // Float sums of frame times miss round durations by a few ulps (ten frames of 0.1 s against 1 s).
    private const float TimeTolerance = 1e-4f;

    private readonly List<TweenState> _tweens = [];
    private readonly Stack<TweenState> _spare = new();

    /// <summary>Moves the world position to <paramref name="position"/>.</summary>
    public Tween Move(Transform target, Vector3 position, float duration) =>
        Add(target, TweenProperty.Position, position, duration);

    /// <summary>Moves the world position's height to <paramref name="y"/>, leaving the other axes free.</summary>
    public Tween MoveY(Transform target, float y, float duration) =>
        Add(target, TweenProperty.PositionY, new Vector3(0f, y, 0f), duration);

    /// <summary>Moves the local position along Z to <paramref name="z"/>, leaving the other axes free.</summary>
    public Tween MoveLocalZ(Transform target, float z, float duration) =>
        Add(target, TweenProperty.LocalPositionZ, new Vector3(0f, 0f, z), duration);

    public Tween Scale(Transform target, Vector3 scale, float duration) =>
        Add(target, TweenProperty.LocalScale, scale, duration);

    public Tween Scale(Transform target, float scale, float duration) =>
        Add(target, TweenProperty.LocalScale, new Vector3(scale), duration);

    /// <summary>Kills every tween of the transform; with <paramref name="complete"/>, each lands on its end value and calls back.</summary>
    public void KillAll(Transform target, bool complete = false)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Target != target) continue;
            if (complete) tween.Complete();
            else tween.End();
        }
    }

    internal void Step(float deltaTime)
    {
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++) Advance(_tweens[i], deltaTime);
        }
        finally
        {
            RemoveEnded();
        }
    }

    private static void Advance(TweenState tween, float deltaTime)
    {
        var target = tween.Target;
        if (target is null) return;
        if (target.SceneObject.IsDestroyed)
        {
            tween.End();
            return;
        }

        if (target.SceneObject.World.FrameCount == tween.CreatedFrame) return;
        if (tween.Delay > 0f)
        {
            tween.Delay -= deltaTime;
            if (tween.Delay > TimeTolerance) return;
            deltaTime = Math.Max(0f, -tween.Delay);
            tween.Delay = 0f;
        }

        if (!tween.Started) tween.CaptureStart();
        tween.Elapsed += deltaTime;
        if (tween.Elapsed >= tween.Duration - TimeTolerance) tween.Complete();
        else tween.Apply(EaseCurves.Evaluate(tween.Ease, tween.Elapsed / tween.Duration, tween.Overshoot));
    }

    private Tween Add(Transform target, TweenProperty property, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!(duration >= 0f) || float.IsInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero or more seconds.");
        }

        var tween = _spare.Count > 0 ? _spare.Pop() : new TweenState();
        tween.Begin(target, property, to, duration);
        _tweens.Add(tween);
        return new Tween(tween);
    }

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsAlive) _tweens[kept++] = tween;
            else _spare.Push(tween);
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
