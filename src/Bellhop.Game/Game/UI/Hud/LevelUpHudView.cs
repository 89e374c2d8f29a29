using System.Globalization;
using Bellhop.Engine.UI;
using Game.Ads;
using Game.UI.Hud.Core;

namespace Game.UI.Hud;

/// <summary>The pop-up that announces a new hotel level, what it opens and its cash reward.</summary>
public sealed class LevelUpHudView : BaseHud
{
    /// <summary>Set by the content builder, like the two labels.</summary>
    public Button CloseButton { get; set; } = null!;

    public Text LvlText { get; set; } = null!;

    public Text RewardText { get; set; } = null!;

    /// <summary>The line naming what the level opens; shown only when it opens something.</summary>
    public Text OpensText { get; set; } = null!;

    public void SetLvl(int lvl) => LvlText.Content = lvl.ToString(CultureInfo.InvariantCulture);

    public void SetReward(int reward) =>
        RewardText.Content = GameConstants.CashIcon + " " + reward.ToString(CultureInfo.InvariantCulture);

    public void SetOpens(string text)
    {
        OpensText.Content = text;
        OpensText.SceneObject.SetActive(text.Length > 0);
    }

    protected override void HandleEnabled() => ScreenInterstitial.Hold(ScreenInterstitial.LevelUp);

    protected override void HandleDisabled() => ScreenInterstitial.Release(ScreenInterstitial.LevelUp);
}
