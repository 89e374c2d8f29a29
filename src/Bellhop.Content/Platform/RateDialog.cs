using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Bellhop.Content.Platform;

/// <summary>Shows the local rate-game package's dialog while it asks; either answer closes it.</summary>
public sealed class RateDialog : Component
{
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
    }

    protected override void OnFrame()
    {
        var showing = World.Platform.RatePopup.IsShowing;
        if (Dialog.ActiveSelf != showing) Dialog.SetActive(showing);
    }

    private void OnAnswer() => World.Platform.RatePopup.Answer();
}
