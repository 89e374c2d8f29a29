using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.UI;

/// <summary>
/// A horizontal value between a minimum and a maximum, set by pressing or dragging along its rectangle. Its
/// colour is the track's; the part up to the value takes the fill colour and the handle sits at the value.
/// </summary>
public sealed class Slider : Graphic, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;

    /// <summary>Raised with the new value whenever it changes, by the pointer or by code.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Raised when the pointer that moved the handle comes up.</summary>
    public event Action? Released;

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            if (_maxValue < value) _maxValue = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            if (_minValue > value) _minValue = value;
            Value = _value;
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            var clamped = float.IsNaN(value) ? _minValue : Math.Clamp(value, _minValue, _maxValue);
            if (clamped == _value) return;
            _value = clamped;
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue => _maxValue > _minValue ? (_value - _minValue) / (_maxValue - _minValue) : 0f;

    public bool Interactable { get; set; } = true;

    public bool IsDragging { get; private set; }

    public Color FillColor { get; set; } = new(0.27f, 0.6f, 0.95f);

    public Color HandleColor { get; set; } = Color.White;

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        IsDragging = true;
        SetFromPointer(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsDragging) SetFromPointer(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!IsDragging) return;
        IsDragging = false;
        Released?.Invoke();
    }

    protected internal override void OnDisabled() => IsDragging = false;

    private void SetFromPointer(PointerEvent e)
    {
        var rect = RectTransform.Rect;
        var fraction = rect.Width > 0f ? Math.Clamp((e.Position.X - rect.X) / rect.Width, 0f, 1f) : 0f;
        Value = _minValue + (_maxValue - _minValue) * fraction;
    }
}
