using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Level.Player;
using Game.UI.Hud.Core;

namespace Game.UI.Hud;

/// <summary>
/// One character on the staff screen: name, portrait, the "selected" mark, a padlock with its progress while it is
/// locked, and its attributes; clicking previews it.
/// </summary>
public sealed class PlayerSlotView : BaseHudWithModel<PlayerModel>
{
    /// <summary>Raised with the slot's character when the slot is clicked.</summary>
    public Action<PlayerModel>? ON_CLICK;

    /// <summary>Set by the slot template, like every part below.</summary>
    public Text LabelText { get; set; } = null!;

    /// <summary>Its scene object is the "selected" mark.</summary>
    public Text SelectedText { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public ScrollView AttributesScroll { get; set; } = null!;

    /// <summary>The padlock over a locked character's portrait, with how far its condition has come.</summary>
    public SceneObject LockBadge { get; set; } = null!;

    public Text LockProgressText { get; set; } = null!;

    protected override void OnModelChanged(PlayerModel model)
    {
        LabelText.Content = model.Label;
        Icon.Sprite = model.Icon;
        SelectedText.SceneObject.SetActive(model.IsSelected);
        var unlock = model.UnlockModel;
        LockBadge.SetActive(!unlock.IsUnlocked);
        LockProgressText.Content = unlock.Progress;
        LockProgressText.SceneObject.SetActive(!unlock.IsUnlocked && unlock.Progress.Length > 0);
    }

    protected override void HandleEnabled() => Button.Clicked += OnButtonClick;

    protected override void HandleDisabled() => Button.Clicked -= OnButtonClick;

    private void OnButtonClick()
    {
        if (Model is { } model) ON_CLICK?.Invoke(model);
    }
}
