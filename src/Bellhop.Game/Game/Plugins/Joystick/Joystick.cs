using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Utilities;

namespace Game.Plugins.Joystick;

/// <summary>
/// The floating joystick: its base appears where the first finger starts to drag and the knob follows the finger
/// within 60 units of it, giving a direction and strength in −1..1 on two axes. While no finger drags, the keyboard
/// axes feed the same values. It sits on an object of a screen canvas with a graphic that takes the pointer; the
/// base and knob are rectangles of that canvas.
/// </summary>
public sealed class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float _maxRadius = 60f;

    private Vector2 _touchPosition;
    private bool _isDragging;
    private bool _isKeyboardTouch;
    private bool _joystickVisibility;

    /// <summary>Raised on every pointer-down.</summary>
    public event Action? ON_FIRST_TOUCH;

    /// <summary>The base image; set by the content builder.</summary>
    public SceneObject Background { get; set; } = null!;

    /// <summary>The knob image, a child of the base; set by the content builder.</summary>
    public SceneObject Handle { get; set; } = null!;

    /// <summary>A finger drags the joystick, or a steering key is held.</summary>
    public bool IsTouched { get; private set; }

    /// <summary>−1..1: the knob's offset to the right over 60. Kept after release.</summary>
    public float Horizontal { get; private set; }

    /// <summary>−1..1: the knob's offset upward over 60. Kept after release.</summary>
    public float Vertical { get; private set; }

    /// <summary>A disabled joystick takes no pointer events and is released.</summary>
    public void SetEnabled(bool value) => Enabled = value;

    /// <summary>Whether the images may be shown at all (the player's setting); dragging works either way.</summary>
    public void JoystickVisibility(bool value) => _joystickVisibility = value;

    public void SpritesVisibility(bool value)
    {
        var visible = value && _joystickVisibility;
        Background.SetActive(visible);
        Handle.SetActive(visible);
    }

    public void OnPointerDown(PointerEvent e)
    {
        ON_FIRST_TOUCH.SafeInvoke();
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!e.IsMoving || e.PointerId != 0) return;
        _touchPosition = e.Position;
        if (!_isDragging)
        {
            _isDragging = true;
            _isKeyboardTouch = false;
            IsTouched = true;
            SpritesVisibility(true);
            RectTransform.Of(Background).MovePivotTo(_touchPosition);
            RectTransform.Of(Handle).MovePivotTo(_touchPosition);
        }

        Move();
    }

    public void OnPointerUp(PointerEvent e) => Release();

    protected override void OnFirstFrame() => SpritesVisibility(false);

    protected override void OnFrame()
    {
        if (_isDragging) return;
        var input = World.Input;
        if (input.Horizontal != 0f || input.Vertical != 0f)
        {
            _isKeyboardTouch = true;
            IsTouched = true;
            Horizontal = input.Horizontal;
            Vertical = input.Vertical;
        }
        else if (_isKeyboardTouch)
        {
            _isKeyboardTouch = false;
            IsTouched = false;
        }
    }

    protected override void OnDisabled() => Release();

    // The canvas runs y downward; the knob's offset is measured in the base's own units, so a scaled base keeps radius 60.
    private void Move()
    {
        var background = RectTransform.Of(Background);
        var scale = background.CanvasScale;
        var origin = background.PivotPosition;
        var offset = new Vector2(Divide(_touchPosition.X - origin.X, scale.X), Divide(_touchPosition.Y - origin.Y, scale.Y));
        if (offset.LengthSquared() > _maxRadius * _maxRadius) offset = Vector2.Normalize(offset) * _maxRadius;
        RectTransform.Of(Handle).MovePivotTo(origin + offset * scale);
        Horizontal = offset.X / _maxRadius;
        Vertical = -offset.Y / _maxRadius;
    }

    private void Release()
    {
        _isDragging = false;
        _isKeyboardTouch = false;
        IsTouched = false;
        SpritesVisibility(false);
    }

    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-9f ? 0f : value / by;
}
