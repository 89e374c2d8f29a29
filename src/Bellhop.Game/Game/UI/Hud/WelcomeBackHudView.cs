using Bellhop.Engine.UI;
using Game.UI.Hud.Core;

namespace Game.UI.Hud;

/// <summary>The card a returning player finds: how long the hotel ran alone, the cash on its piles and what the staff did.</summary>
public sealed class WelcomeBackHudView : BaseHud
{
    /// <summary>Set by the content builder, like the labels.</summary>
    public Button OkButton { get; set; } = null!;

    public Text TimeText { get; set; } = null!;

    public Text CashText { get; set; } = null!;

    public Text StaffText { get; set; } = null!;

    protected override void HandleEnabled()
    {
    }

    protected override void HandleDisabled()
    {
    }
}
