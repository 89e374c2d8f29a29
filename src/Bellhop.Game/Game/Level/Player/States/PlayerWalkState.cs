using System.Numerics;

namespace Game.Level.Player.States;

/// <summary>
/// Walking by joystick: the character turns toward the joystick's direction seen from the camera and moves forward
/// only as far as it already faces that way. The navigation agent keeps it on walkable ground.
/// </summary>
public sealed class PlayerWalkState : PlayerFindEntityState
{
    private const float _radiansToDegrees = 180f / MathF.PI;
    private const float _minForwardLength = 0.00001f;

    private float _walkSpeed;
    private float _rotateSpeed;

    public override void Initialize()
    {
        base.Initialize();
        _player.View.NavigationAgent.Enabled = true;
        _walkSpeed = _player.Model.WalkSpeed;
        _rotateSpeed = _player.Model.RotateSpeed;
        _timer.TICK += Tick;
        _player.View.Walk(_gameManager.Model.InventoryTypes.Count);
    }

    public override void Dispose()
    {
        base.Dispose();
        _timer.TICK -= Tick;
    }

    /// <summary>The signed shortest turn from one yaw to another, in (−180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = (target - current) % 360f;
        if (delta < 0f) delta += 360f;
        if (delta > 180f) delta -= 360f;
        return delta;
    }

    protected override void OnTimerTick()
    {
        var joystick = _gameView.Joystick;
        var h = joystick.Horizontal;
        var v = joystick.Vertical;
        var dt = _timer.DeltaTime;
        var transform = _player.View.Transform;

        var camera = _gameView.CameraController.Transform.LocalEulerAngles.Y;
        var heading = camera + MathF.Atan2(h, v) * _radiansToDegrees;
        var euler = transform.LocalEulerAngles;
        var current = euler.Y;
        var delta = DeltaAngle(current, heading);

        var strength = h * h + v * v;
        var turn = Math.Clamp(strength * dt * _rotateSpeed, 0f, 1f);
        transform.LocalEulerAngles = new Vector3(0f, current + turn * delta, euler.Z);

        var speed = MathF.Sqrt(strength) * (1f - MathF.Min(MathF.Abs(delta) / 90f, 1f)) * _walkSpeed;
        var forward = transform.Forward;
        forward = forward.Length() <= _minForwardLength ? Vector3.Zero : Vector3.Normalize(forward);
        transform.Position += forward * (speed * dt);

        if (!joystick.IsTouched) _player.SwitchToState<PlayerIdleState>();
    }
}
