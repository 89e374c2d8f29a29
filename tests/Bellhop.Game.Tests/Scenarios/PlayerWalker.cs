using System.Numerics;
using Game.Level.Player;
using Xunit.Sdk;

namespace Bellhop.Game.Tests.Scenarios;

/// <summary>
/// Walks the player as a person at the keyboard does: picks a way round the walls over the walkable ground, holds
/// the steering keys toward the next corner as seen from the camera, and lets go on arrival, where the player then
/// stands still.
/// </summary>
public sealed class PlayerWalker(GameFixture game)
{
    private const float CornerReach = 0.3f;
    private const float SlowDownDistance = 0.8f;
    private const float MinimumPush = 0.25f;
    private const double StuckSeconds = 3.0;

    private readonly List<Vector3> _path = [];

    private PlayerView Player => game.GameView.PlayerView;

    /// <summary>
    /// Walks until the player is within <paramref name="within"/> of the point on the ground, then lets go. While
    /// progress stars fly the joystick is off, so a person waits for them first.
    /// </summary>
    /// <exception cref="XunitException">The point cannot be reached, or the player stops getting closer.</exception>
    public void WalkTo(Vector3 target, float within = 0.15f)
    {
        game.RunUntil(() => game.GameView.Joystick.Enabled, 10, "the joystick to come back on");
        var surface = game.World.Navigation.Surface ?? throw new XunitException("The hotel has no walkable surface.");
        target.Y = 0f;
        if (!surface.TryFindPath(Player.Position, target, _path))
            throw new XunitException($"No walkable way from {Player.Position} to {target}; the nearest reachable point is {_path.LastOrDefault()}.");

        for (var i = 1; i < _path.Count; i++)
        {
            var last = i == _path.Count - 1;
            Steer(_path[i], last ? within : CornerReach, last);
        }

        Release();
    }

    // Two frames: the joystick sees the keys let go, then the player's state does.
    private void Release()
    {
        game.World.Input.SetAxes(0f, 0f);
        game.RunFrames(2);
    }

    private float DistanceTo(Vector3 point) => Ground(point - Player.Position).Length();

    private void Steer(Vector3 corner, float within, bool slowDown)
    {
        var closest = float.MaxValue;
        var closestAt = game.World.Time;
        while (true)
        {
            var distance = DistanceTo(corner);
            if (distance <= within) return;
            if (distance < closest - 0.01f)
            {
                closest = distance;
                closestAt = game.World.Time;
            }
            else if (game.World.Time - closestAt > StuckSeconds)
            {
                game.World.Input.SetAxes(0f, 0f);
                throw new XunitException($"The player stopped getting closer to {corner}: at {Player.Position} for {StuckSeconds} s.");
            }

            Push(corner, slowDown ? Math.Clamp(distance / SlowDownDistance, MinimumPush, 1f) : 1f);
            game.RunFrames(1);
        }
    }

    // The keys steer relative to the camera: up walks away from it, right turns 90 degrees clockwise from that.
    private void Push(Vector3 toward, float strength)
    {
        var direction = Ground(toward - Player.Position);
        var worldYaw = MathF.Atan2(direction.X, direction.Y);
        var cameraYaw = game.GameView.CameraController.Transform.LocalEulerAngles.Y * MathF.PI / 180f;
        var relative = worldYaw - cameraYaw;
        game.World.Input.SetAxes(MathF.Sin(relative) * strength, MathF.Cos(relative) * strength);
    }

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);
}
