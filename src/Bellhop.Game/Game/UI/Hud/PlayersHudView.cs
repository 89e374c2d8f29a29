using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Ads;
using Game.Level.Player;
using Game.UI.Hud.Core;

namespace Game.UI.Hud;

/// <summary>The staff screen: the live preview picture, the list of characters and the select button or the unlock message.</summary>
public sealed class PlayersHudView : BaseHudWithModel<PlayerModel>
{
    /// <summary>Set by the content builder, like every part below.</summary>
    public Button CloseButton { get; set; } = null!;

    /// <summary>Shows the preview camera's picture; it carries an aspect-ratio fitter.</summary>
    public RawImage RawImage { get; set; } = null!;

    public ScrollView PlayersScroll { get; set; } = null!;

    public ScrollView AttributesScroll { get; set; } = null!;

    public Button SelectButton { get; set; } = null!;

    public SceneObject MessageHolder { get; set; } = null!;

    public Text MessageText { get; set; } = null!;

    protected override void OnModelChanged(PlayerModel model)
    {
        MessageHolder.SetActive(!model.UnlockModel.IsUnlocked);
        MessageText.Content = model.UnlockModel.Message;
    }

    protected override void HandleEnabled() => ScreenInterstitial.Request(ScreenInterstitial.Staff);

    protected override void HandleDisabled() => ScreenInterstitial.Release(ScreenInterstitial.Staff);
}
