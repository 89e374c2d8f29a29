using System.Collections;
using System.Numerics;

namespace Bellhop.Autoplay;

/// <summary>
/// Walks the player as a person at the keyboard does: picks a way round the walls over the walkable ground, holds
/// the steering keys toward the next corner as seen from the camera, and lets go on arrival.
/// </summary>
public sealed class KeyboardWalker(PlaySession session)
{
    private const float CornerReach = 0.3f;
    private const float SlowDownDistance = 0.8f;
    private const float MinimumPush = 0.25f;
    private const float TightCornerReach = 0.08f;
    private const double StuckSeconds = 1.5;
    private const int Attempts = 6;
    private const double JoystickWaitSeconds = 15.0;

    private readonly List<Vector3> _path = [];
    private readonly Func<bool> _joystickOn = () => session.View.Joystick.Enabled;
    private bool _stuck;

    /// <summary>How often the player ran into something on the way and looked for the way again.</summary>
    public int Replans { get; private set; }

    /// <summary>Why the last walk did not get there; null when it did.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Walks until the player is within <paramref name="within"/> of the point on the ground, then lets go. While
    /// progress stars fly the joystick is off, so a person waits for them first. A person who cut a corner too close
    /// and ran into something looks again and keeps closer to the corners. Sets <see cref="Failure"/> when the point
    /// cannot be reached or the player stops getting closer.
    /// </summary>
    public IEnumerator WalkTo(Vector3 target, float within)
    {
        Failure = null;
        yield return session.RunUntil(_joystickOn, JoystickWaitSeconds);
        if (!_joystickOn())
        {
            Failure = $"the joystick stayed off for {JoystickWaitSeconds} s";
            yield break;
        }

        var surface = session.World.Navigation.Surface ?? throw new InvalidOperationException("The hotel has no walkable surface.");
        target.Y = 0f;
        var cornerReach = CornerReach;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (!surface.TryFindPath(session.PlayerPosition, target, _path))
            {
                Failure = $"no walkable way from {session.PlayerPosition} to {target}";
                yield break;
            }

            yield return FollowPath(within, cornerReach);
            if (!_stuck)
            {
                yield return Release();
                yield break;
            }

            cornerReach = TightCornerReach;
            Replans++;
        }

        yield return Release();
        Failure = $"the player stopped getting closer to {target}: at {session.PlayerPosition} after {Attempts} tries";
    }

    private IEnumerator FollowPath(float within, float cornerReach)
    {
        _stuck = false;
        for (var i = 1; i < _path.Count && !_stuck; i++)
        {
            var last = i == _path.Count - 1;
            yield return Steer(_path[i], last ? within : cornerReach, last);
        }
    }

    // Two frames: the joystick sees the keys let go, then the player's state does.
    private IEnumerator Release()
    {
        session.World.Input.SetAxes(0f, 0f);
        yield return null;
        yield return null;
    }

    // Sets _stuck when the player stops getting closer.
    private IEnumerator Steer(Vector3 corner, float within, bool slowDown)
    {
        var closest = float.MaxValue;
        var closestAt = session.Now;
        while (true)
        {
            var distance = session.DistanceTo(corner);
            if (distance <= within) yield break;
            if (distance < closest - 0.01f)
            {
                closest = distance;
                closestAt = session.Now;
            }
            else if (session.Now - closestAt > StuckSeconds)
            {
                _stuck = true;
                yield break;
            }

            Push(corner, slowDown ? Math.Clamp(distance / SlowDownDistance, MinimumPush, 1f) : 1f);
            yield return null;
        }
    }

    // The keys steer relative to the camera: up walks away from it, right turns 90 degrees clockwise from that.
    private void Push(Vector3 toward, float strength)
    {
        var direction = PlaySession.Ground(toward - session.PlayerPosition);
        var worldYaw = MathF.Atan2(direction.X, direction.Y);
        var cameraYaw = session.View.CameraController.Transform.LocalEulerAngles.Y * MathF.PI / 180f;
        var relative = worldYaw - cameraYaw;
        session.World.Input.SetAxes(MathF.Sin(relative) * strength, MathF.Cos(relative) * strength);
    }
}
