using Bellhop.Engine.UI;
using Game.UI.Hud.Core;
using Utilities;

namespace Game.UI.Hud;

/// <summary>One interior style offered on the room upgrade screen: its icon on a big button.</summary>
public sealed class RoomSlotView : BaseHud
{
    private int _index;

    /// <summary>Raised with the slot's style index when the slot is clicked.</summary>
    public event Action<int>? ON_SLOT_CLICK;

    /// <summary>Set by the content builder, like the icon.</summary>
    public Button Button { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    /// <param name="icon">The style's sprite name.</param>
    /// <param name="index">The style index this slot chooses.</param>
    public void Initialize(string icon, int index)
    {
        Icon.Sprite = icon;
        _index = index;
    }

    protected override void HandleEnabled() => Button.Clicked += OnButtonClick;

    protected override void HandleDisabled() => Button.Clicked -= OnButtonClick;

    private void OnButtonClick() => ON_SLOT_CLICK.SafeInvoke(_index);
}
