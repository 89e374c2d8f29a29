using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Bellhop.Bench.Playthrough;

/// <summary>
/// Walks the player as a person at the keyboard does: picks a way round the walls over the walkable ground, holds
/// the steering keys toward the next corner as seen from the camera, and lets go on arrival.
/// </summary>
internal sealed class KeyboardWalker(PlaySession session)
{
    private const float CornerReach = 0.3f;
    private const float SlowDownDistance = 0.8f;
    private const float MinimumPush = 0.25f;
    private const float TightCornerReach = 0.08f;
    private const double StuckSeconds = 1.5;
    private const int Attempts = 6;
    private const double JoystickWaitSeconds = 15.0;

    private readonly List<Vector3> _path = [];

    /// <summary>How often the player ran into something on the way and looked for the way again.</summary>
    public int Replans { get; private set; }

    public Vector3 Position => session.View.PlayerView.Position;

    public float DistanceTo(Vector3 point) => Ground(point - Position).Length();

    /// <summary>
    /// Walks until the player is within <paramref name="within"/> of the point on the ground, then lets go. While
    /// progress stars fly the joystick is off, so a person waits for them first. A person who cut a corner too close
    /// and ran into something looks again and keeps closer to the corners.
    /// </summary>
    /// <returns>False, with the reason, when the point cannot be reached or the player stops getting closer.</returns>
    public bool TryWalkTo(Vector3 target, float within, [NotNullWhen(false)] out string? failure)
    {
        failure = null;
        if (!session.RunUntil(() => session.View.Joystick.Enabled, JoystickWaitSeconds))
        {
            failure = $"the joystick stayed off for {JoystickWaitSeconds} s";
            return false;
        }

        var surface = session.World.Navigation.Surface ?? throw new InvalidOperationException("The hotel has no walkable surface.");
        target.Y = 0f;
        var cornerReach = CornerReach;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (!surface.TryFindPath(Position, target, _path))
            {
                failure = $"no walkable way from {Position} to {target}";
                return false;
            }

            if (FollowPath(within, cornerReach))
            {
                Release();
                return true;
            }

            cornerReach = TightCornerReach;
            Replans++;
        }

        Release();
        failure = $"the player stopped getting closer to {target}: at {Position} after {Attempts} tries";
        return false;
    }

    private bool FollowPath(float within, float cornerReach)
    {
        for (var i = 1; i < _path.Count; i++)
        {
            var last = i == _path.Count - 1;
            if (!Steer(_path[i], last ? within : cornerReach, last)) return false;
        }

        return true;
    }

    // Two frames: the joystick sees the keys let go, then the player's state does.
    private void Release()
    {
        session.World.Input.SetAxes(0f, 0f);
        session.Frame();
        session.Frame();
    }

    // False when the player stops getting closer.
    private bool Steer(Vector3 corner, float within, bool slowDown)
    {
        var closest = float.MaxValue;
        var closestAt = session.Now;
        while (true)
        {
            var distance = DistanceTo(corner);
            if (distance <= within) return true;
            if (distance < closest - 0.01f)
            {
                closest = distance;
                closestAt = session.Now;
            }
            else if (session.Now - closestAt > StuckSeconds)
            {
                return false;
            }

            Push(corner, slowDown ? Math.Clamp(distance / SlowDownDistance, MinimumPush, 1f) : 1f);
            session.Frame();
        }
    }

    // The keys steer relative to the camera: up walks away from it, right turns 90 degrees clockwise from that.
    private void Push(Vector3 toward, float strength)
    {
        var direction = Ground(toward - Position);
        var worldYaw = MathF.Atan2(direction.X, direction.Y);
        var cameraYaw = session.View.CameraController.Transform.LocalEulerAngles.Y * MathF.PI / 180f;
        var relative = worldYaw - cameraYaw;
        session.World.Input.SetAxes(MathF.Sin(relative) * strength, MathF.Cos(relative) * strength);
    }

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);
}
