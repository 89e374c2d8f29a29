using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Bellhop.Content.Platform;

/// <summary>
/// Shows the local rate-game package's dialog while it asks; either answer closes it. While it shows, the
/// advertisement package keeps its banner and interstitials off it.
/// </summary>
public sealed class RateDialog : Component
{
    private const string _adsTopic = "RateGame";

    /// <summary>Set by the builder, like the two buttons.</summary>
    public SceneObject Dialog { get; set; } = null!;

    public Button RateButton { get; set; } = null!;

    public Button LaterButton { get; set; } = null!;

    protected override void OnEnabled()
    {
        RateButton.Clicked += OnAnswer;
        LaterButton.Clicked += OnAnswer;
    }

    protected override void OnDisabled()
    {
        RateButton.Clicked -= OnAnswer;
        LaterButton.Clicked -= OnAnswer;
        if (!Dialog.ActiveSelf) return;
        Dialog.SetActive(false);
        World.Platform.Ads.CloseScreen(_adsTopic);
    }

    protected override void OnFrame()
    {
        var showing = World.Platform.RatePopup.IsShowing;
        if (Dialog.ActiveSelf == showing) return;
        Dialog.SetActive(showing);
        if (showing) World.Platform.Ads.OpenScreen(_adsTopic, coversBanner: true);
        else World.Platform.Ads.CloseScreen(_adsTopic);
    }

    private void OnAnswer() => World.Platform.RatePopup.Answer();
}
