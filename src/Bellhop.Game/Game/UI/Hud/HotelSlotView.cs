using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Config;
using Game.UI.Hud.Core;
using Utilities;

namespace Game.UI.Hud;

/// <summary>
/// One hotel on the hotel list: its icon and name, and a button to go there, the you-are-here mark, or, while the
/// hotel is locked, a lock saying what opens it.
/// </summary>
public sealed class HotelSlotView : BaseHud
{
    private int _slotHotelSceneIndex;

    /// <summary>Raised with the slot's hotel scene index when its button is clicked.</summary>
    public event Action<int>? ON_SLOT_CLICK;

    /// <summary>Set by the content builder, like the label, the button and the mark.</summary>
    public Image Icon { get; set; } = null!;

    public Text LabelText { get; set; } = null!;

    public Button Button { get; set; } = null!;

    /// <summary>Marks the hotel being played.</summary>
    public SceneObject YouAreHereHolder { get; set; } = null!;

    /// <summary>Shown in place of the button while the hotel is locked, with <see cref="LockText"/>.</summary>
    public SceneObject LockHolder { get; set; } = null!;

    public Text LockText { get; set; } = null!;

    public int SlotHotelSceneIndex => _slotHotelSceneIndex;

    public void Initialize(HotelConfig config, int currentHotelSceneIndex)
    {
        ArgumentNullException.ThrowIfNull(config);
        _slotHotelSceneIndex = config.SceneIndex;
        Icon.Sprite = config.Icon;
        LabelText.Content = config.Label;
        var isCurrent = config.SceneIndex == currentHotelSceneIndex;
        Button.SceneObject.SetActive(!isCurrent);
        YouAreHereHolder.SetActive(isCurrent);
        LockHolder.SetActive(false);
    }

    /// <summary>The hotel cannot be entered yet: the lock and its message take the button's place.</summary>
    public void Lock(string message)
    {
        Button.SceneObject.SetActive(false);
        LockText.Content = message;
        LockHolder.SetActive(true);
    }

    protected override void HandleEnabled() => Button.Clicked += OnButtonClick;

    protected override void HandleDisabled() => Button.Clicked -= OnButtonClick;

    private void OnButtonClick() => ON_SLOT_CLICK.SafeInvoke(_slotHotelSceneIndex);
}
