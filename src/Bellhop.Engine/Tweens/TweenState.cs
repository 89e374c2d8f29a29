using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tweens;

/// <summary>
/// The running part of a tween, reused by the runner once the tween has ended. Its version changes when it ends, so
/// handles to the ended tween stop reaching it.
/// </summary>
internal sealed class TweenState
{
    public Transform? Target;
    public TweenProperty Property;
    public Vector3 From;
    public Vector3 To;
    public float Duration;
    public float Delay;
    public float Elapsed;
    public Ease Ease;
    public float Overshoot;
    public Action? Completed;
    public bool Started;
    public long CreatedFrame;
    public int Version;

    public bool IsAlive => Target is not null;

    public void Begin(Transform target, TweenProperty property, Vector3 to, float duration)
    {
        Target = target;
        Property = property;
        To = to;
        Duration = duration;
        Delay = 0f;
        Elapsed = 0f;
        Ease = Tween.DefaultEase;
        Overshoot = EaseCurves.DefaultOvershoot;
        Completed = null;
        Started = false;
        CreatedFrame = target.SceneObject.World.FrameCount;
    }

    /// <summary>Takes the starting values when the tween begins to move, after its delay.</summary>
    public void CaptureStart()
    {
        var target = Target!;
        From = Property switch
        {
            TweenProperty.Position or TweenProperty.PositionY => target.Position,
            TweenProperty.LocalPositionZ => target.LocalPosition,
            _ => target.LocalScale,
        };
        Started = true;
    }

    public void Apply(float eased)
    {
        var target = Target!;
        switch (Property)
        {
            case TweenProperty.Position:
                target.Position = Vector3.Lerp(From, To, eased);
                break;
            case TweenProperty.PositionY:
            {
                var position = target.Position;
                position.Y = float.Lerp(From.Y, To.Y, eased);
                target.Position = position;
                break;
            }
            case TweenProperty.LocalPositionZ:
            {
                var position = target.LocalPosition;
                position.Z = float.Lerp(From.Z, To.Z, eased);
                target.LocalPosition = position;
                break;
            }
            default:
                target.LocalScale = Vector3.Lerp(From, To, eased);
                break;
        }
    }

    /// <summary>Puts the target on its end value, ends the tween, then runs the completion callback.</summary>
    public void Complete()
    {
        if (!Started) CaptureStart();
        Apply(1f);
        var completed = Completed;
        End();
        completed?.Invoke();
    }

    public void End()
    {
        Target = null;
        Completed = null;
        Version++;
    }
}
