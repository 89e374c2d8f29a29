using System.Numerics;
using Bellhop.Engine.Scene;
using EngineCamera = Bellhop.Engine.Rendering.Camera;

namespace Game.Cameras;

/// <summary>
/// The rig of the gameplay camera: it glides after its target, turns to one of three viewing angles about the
/// vertical axis and zooms in for a moment on a place just bought. The camera is a child of the rig whose offset
/// and tilt are set by the content builder; zooming moves only the camera's local Z.
/// </summary>
public sealed class CameraController : Component
{
    private const float _angleStep = 35f;
    private const float _positionSpeed = 5f;
    private const float _rotationSpeed = 3f;
    private const float _zoomDistance = 5f;
    private const float _zoomDuration = 1f;
    private const float _autoZoomOutDelay = 2f;

    private float _timer;
    private float _zInitialPosition;
    private bool _isAutoZoomOut;
    private Transform? _prevTarget;
    private Transform? _target;
    private int _sign;

    /// <summary>The camera under the rig; set by the content builder.</summary>
    public EngineCamera Camera { get; set; } = null!;

    public void SetTarget(Transform target)
    {
        _prevTarget = _target;
        _target = target;
    }

    /// <summary>Moves the camera 5 units further along the rig's Z; with auto zoom-out the rig returns to the previous target 2 seconds later.</summary>
    public void ZoomIn(bool isAutoZoomOut)
    {
        var cameraTransform = Camera.Transform;
        World.Tweens.KillAll(cameraTransform);
        World.Tweens.MoveLocalZ(cameraTransform, _zInitialPosition + _zoomDistance, _zoomDuration);
        _isAutoZoomOut = isAutoZoomOut;
    }

    public void ZoomOut()
    {
        var cameraTransform = Camera.Transform;
        World.Tweens.KillAll(cameraTransform);
        World.Tweens.MoveLocalZ(cameraTransform, _zInitialPosition, _zoomDuration);
    }

    /// <summary>−1, 0 or 1: the side the rig turns to, 35 degrees per step.</summary>
    public void SetSign(int sign) => _sign = sign;

    public void SetPosition(Vector3 position) => Transform.Position = position;

    protected override void OnCreated()
    {
        _zInitialPosition = Camera.Transform.LocalPosition.Z;
        _sign = 0;
    }

    protected override void OnEnabled() => Transform.Position = Vector3.Zero;

    protected override void OnFrame()
    {
        var dt = World.DeltaTime;
        if (_target is not null)
        {
            var current = Transform.Position;
            Transform.Position = current + (_target.Position - current) * Math.Clamp(dt * _positionSpeed, 0f, 1f);
        }

        var goal = Transform.FromEulerDegrees(new Vector3(0f, _sign * _angleStep, 0f));
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, goal, Math.Clamp(dt * _rotationSpeed, 0f, 1f));

        if (!_isAutoZoomOut) return;
        _timer += dt;
        if (_timer < _autoZoomOutDelay) return;
        _timer = 0f;
        _isAutoZoomOut = false;
        _target = _prevTarget;
        ZoomOut();
    }
}
