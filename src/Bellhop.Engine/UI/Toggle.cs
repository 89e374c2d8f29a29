using Bellhop.Engine.Rendering;

namespace Bellhop.Engine.UI;

/// <summary>An on/off switch; a click flips it. Its colour is the track's colour while off.</summary>
public sealed class Toggle : Graphic, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>Raised with the new state whenever it changes, by a click or by code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            ValueChanged?.Invoke(value);
        }
    }

    public bool Interactable { get; set; } = true;

    public Color OnColor { get; set; } = new(0.3f, 0.78f, 0.35f);

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) IsOn = !IsOn;
    }
}
