/*
 * Fills the card's three labels from the report given at construction and listens to its button
 * between Show and Hide; a click asks the HUD manager to hide this mediator.
 */
using Core.UI;
using Game.Away;
using Game.Managers;
using Injection;

namespace Game.UI.Hud;

/// <summary>Shows what the hotel did while the player was away, until the player closes it.</summary>
public sealed class WelcomeBackHudMediator : Mediator<WelcomeBackHudView>
{
    [Inject]
    private HudManager _hudManager = null!;

    private readonly AwayReport _report;

    public WelcomeBackHudMediator(AwayReport report)
    {
        // Rejected at construction, because Show reads the report without checking it.
        ArgumentNullException.ThrowIfNull(report);
        _report = report;
    }

    public override void Show()
    {
        _view.TimeText.Content = AwayText.Time(_report.Plan);
        _view.CashText.Content = AwayText.Cash(_report.CashInPiles);
        _view.StaffText.Content = AwayText.Staff(_report);
        _view.OkButton.Clicked += OnOkClick;
    }

    public override void Hide() => _view.OkButton.Clicked -= OnOkClick;

    private void OnOkClick() => _hudManager.Hide(this);
}
