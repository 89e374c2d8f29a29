using System.Globalization;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Ads;
using Game.UI.Hud.Core;
using Utilities;

namespace Game.UI.Hud;

/// <summary>The screen that lets the player choose the interior style of a room just upgraded.</summary>
public sealed class RoomUpgradeHudView : BaseHud
{
    private const string _lvlWord = "Level ";

    /// <summary>The application is ending while the screen is open.</summary>
    public event Action? ON_APP_QUIT;

    /// <summary>Makes one slot; set by the content builder, like the label and the container.</summary>
    public ObjectTemplate RoomSlotTemplate { get; set; } = null!;

    public Text LvlText { get; set; } = null!;

    /// <summary>The slots are placed under it.</summary>
    public RectTransform Container { get; set; } = null!;

    /// <param name="lvl">The room's level, counted from 0; the screen counts from 1.</param>
    public void SetLvl(int lvl) => LvlText.Content = _lvlWord + (lvl + 1).ToString(CultureInfo.InvariantCulture);

    protected override void HandleEnabled() => ScreenInterstitial.Hold(ScreenInterstitial.RoomStyle);

    protected override void HandleDisabled() => ScreenInterstitial.Release(ScreenInterstitial.RoomStyle);

    protected override void OnQuitting() => ON_APP_QUIT.SafeInvoke();
}
