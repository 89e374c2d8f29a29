using System.Numerics;
using Bellhop.Engine.Collections;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.UI;

/// <summary>
/// Turns pointer 0 (the mouse or the first finger), fed by the host in window pixels, into events for the
/// user interface. The pointer hits the top-most raycast-target graphic of the live screen canvases: canvases
/// of higher sort order first, later siblings over earlier ones, children over their parent, and nothing outside
/// a scroll view's rectangle of what it clips. Down goes to the nearest handler of the hit object or its parents;
/// drags and the up go to the handlers found at the down, wherever the pointer moves; a click needs the up over
/// the same click handler. Also keeps the list of live canvases, which the drawing reads in order.
/// </summary>
public sealed class PointerEventSystem
{
    /// <summary>Reference units a press may travel while another element (a scroll view) drags before its click is cancelled.</summary>
    public const float ClickSlop = 24f;

    private readonly LiveList<Canvas> _canvases = new();
    private readonly PointerEvent _event = new();
    private Canvas? _pressCanvas;
    private Canvas? _hitCanvas;
    private SceneObject? _dragTarget;
    private SceneObject? _upTarget;
    private SceneObject? _clickTarget;
    private Vector2 _lastPosition;
    private float _travel;

    private enum Kind
    {
        Down,
        Up,
        Click,
        Drag,
        Wheel,
    }

    /// <summary>Live canvases in drawing order: ascending sort order, then the order they became live.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Touch 0's position in window pixels: the last position the host reported.</summary>
    public Vector2 TouchPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The object whose graphic is under the pointer, if any.</summary>
    public SceneObject? Hovered { get; private set; }

    public void PointerDown(Vector2 screenPixels)
    {
        if (IsPointerDown) PointerUp(screenPixels);
        IsPointerDown = true;
        TouchPosition = screenPixels;
        var hit = HitTest(screenPixels);
        Hovered = hit?.SceneObject;
        _pressCanvas = _hitCanvas;
        var position = ToCanvas(screenPixels);
        _lastPosition = position;
        _travel = 0f;
        Fill(screenPixels, position, Vector2.Zero, 0f);
        _event.PressPosition = position;
        _event.PressedObject = Hovered;
        if (hit is null)
        {
            _dragTarget = _upTarget = _clickTarget = null;
            return;
        }

        _dragTarget = FindHandler(hit.SceneObject, Kind.Drag);
        _upTarget = FindHandler(hit.SceneObject, Kind.Up);
        _clickTarget = FindHandler(hit.SceneObject, Kind.Click);
        var downTarget = FindHandler(hit.SceneObject, Kind.Down);
        if (downTarget is not null) Send(downTarget, Kind.Down);
    }

    public void PointerMove(Vector2 screenPixels)
    {
        TouchPosition = screenPixels;
        Hovered = HitTest(screenPixels)?.SceneObject;
        if (!IsPointerDown) return;
        var position = ToCanvas(screenPixels);
        var delta = position - _lastPosition;
        _lastPosition = position;
        _travel += delta.Length();
        if (_dragTarget is null) return;
        Fill(screenPixels, position, delta, 0f);
        var target = _dragTarget;
        if (target != _clickTarget && _travel > ClickSlop) _clickTarget = null;
        Send(target, Kind.Drag);
    }

    public void PointerUp(Vector2 screenPixels)
    {
        if (!IsPointerDown) return;
        IsPointerDown = false;
        TouchPosition = screenPixels;
        var position = ToCanvas(screenPixels);
        Fill(screenPixels, position, position - _lastPosition, 0f);
        var hit = HitTest(screenPixels);
        Hovered = hit?.SceneObject;
        var upTarget = _upTarget;
        var clickTarget = _clickTarget;
        _dragTarget = _upTarget = _clickTarget = null;
        if (upTarget is not null) Send(upTarget, Kind.Up);
        if (clickTarget is not null && hit is not null && FindHandler(hit.SceneObject, Kind.Click) == clickTarget) Send(clickTarget, Kind.Click);
    }

    public void Wheel(Vector2 screenPixels, float notches)
    {
        var hit = HitTest(screenPixels);
        if (hit is null || notches == 0f) return;
        var target = FindHandler(hit.SceneObject, Kind.Wheel);
        if (target is null) return;
        var position = _hitCanvas!.ScreenToCanvas(screenPixels);
        Fill(screenPixels, position, Vector2.Zero, notches);
        Send(target, Kind.Wheel);
    }

    /// <summary>The top-most graphic that takes the pointer at a window point.</summary>
    public Graphic? HitTest(Vector2 screenPixels)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (canvas.Space != CanvasSpace.Screen) continue;
            var hit = HitIn(canvas.SceneObject, canvas.ScreenToCanvas(screenPixels));
            if (hit is null) continue;
            _hitCanvas = canvas;
            return hit;
        }

        _hitCanvas = null;
        return null;
    }

    /// <summary>Whether the pointer is over the object or one of its descendants.</summary>
    public bool IsHovering(SceneObject sceneObject)
    {
        for (var t = Hovered?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == sceneObject) return true;
        }

        return false;
    }

    internal void Register(Canvas canvas) => _canvases.AddInOrder(canvas, BySortOrder.Instance);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Reorder(Canvas canvas)
    {
        if (!_canvases.Remove(canvas)) return;
        Register(canvas);
    }

    private static Graphic? HitIn(SceneObject sceneObject, Vector2 point)
    {
        if (!sceneObject.ActiveInHierarchy) return null;
        var clip = sceneObject.GetComponent<ScrollView>();
        if (clip is { IsActiveAndEnabled: true } && !clip.RectTransform.Rect.Contains(point.X, point.Y)) return null;
        var transform = sceneObject.Transform;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.GetComponent<Canvas>() is not null) continue;
            var hit = HitIn(child, point);
            if (hit is not null) return hit;
        }

        var components = sceneObject.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic &&
                graphic.RectTransform.Rect.Contains(point.X, point.Y))
            {
                return graphic;
            }
        }

        return null;
    }

    private static SceneObject? FindHandler(SceneObject from, Kind kind)
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            var sceneObject = t.SceneObject;
            var components = sceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i].IsActiveAndEnabled && Handles(components[i], kind)) return sceneObject;
            }

            if (sceneObject.GetComponent<Canvas>() is not null) return null;
        }

        return null;
    }

    private static bool Handles(Component component, Kind kind) => kind switch
    {
        Kind.Down => component is IPointerDownHandler,
        Kind.Up => component is IPointerUpHandler,
        Kind.Click => component is IPointerClickHandler,
        Kind.Drag => component is IDragHandler,
        _ => component is IWheelHandler,
    };

    private void Send(SceneObject target, Kind kind)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case Kind.Down when component is IPointerDownHandler handler:
                    handler.OnPointerDown(_event);
                    break;
                case Kind.Up when component is IPointerUpHandler handler:
                    handler.OnPointerUp(_event);
                    break;
                case Kind.Click when component is IPointerClickHandler handler:
                    handler.OnPointerClick(_event);
                    break;
                case Kind.Drag when component is IDragHandler handler:
                    handler.OnDrag(_event);
                    break;
                case Kind.Wheel when component is IWheelHandler handler:
                    handler.OnWheel(_event);
                    break;
            }
        }
    }

    private Vector2 ToCanvas(Vector2 screenPixels) => _pressCanvas?.ScreenToCanvas(screenPixels) ?? screenPixels;

    private void Fill(Vector2 screenPixels, Vector2 position, Vector2 delta, float wheel)
    {
        _event.PointerId = 0;
        _event.ScreenPosition = screenPixels;
        _event.Position = position;
        _event.Delta = delta;
        _event.WheelDelta = wheel;
    }

    private sealed class BySortOrder : IComparer<Canvas>
    {
        public static readonly BySortOrder Instance = new();

        public int Compare(Canvas? x, Canvas? y) => x!.SortOrder.CompareTo(y!.SortOrder);
    }
}
