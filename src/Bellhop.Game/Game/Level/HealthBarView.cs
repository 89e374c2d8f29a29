using System.Globalization;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.UI.Hud.Core;

namespace Game.Level;

/// <summary>A bar over a character's head, shown only while its health is neither empty nor full.</summary>
public sealed class HealthBarView : BaseHudWithModel<HealthBarModel>
{
    /// <summary>Set by the content builder, like the label and the holder.</summary>
    public Image FillImage { get; set; } = null!;

    public Text HealthText { get; set; } = null!;

    public SceneObject Holder { get; set; } = null!;

    protected override void OnApplyModel(HealthBarModel? model)
    {
        if (model is not null) FillImage.Color = model.HealthBarColor;
    }

    protected override void OnModelChanged(HealthBarModel model)
    {
        Holder.SetActive(model.Health > 0 && model.Health < model.HealthNominal);
        FillImage.FillAmount = (float)model.Health / model.HealthNominal;
        HealthText.Content = model.Health.ToString(CultureInfo.InvariantCulture);
    }

    protected override void HandleEnabled()
    {
    }

    protected override void HandleDisabled()
    {
    }
}
