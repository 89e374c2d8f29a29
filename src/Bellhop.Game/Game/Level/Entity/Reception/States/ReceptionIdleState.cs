using Game.Level.Entity.Offers;
using Game.Level.Player.States;
using Game.Managers;
using Game.UI;
using Injection;

namespace Game.Level.Entity.Reception.States;

/// <summary>
/// The desk's only state: it offers the next upgrade (one more receptionist) while the hotel progress allows it and
/// takes its price from the player standing on the upgrade spot. An upgrade grants no progress and shows no advertisement.
/// </summary>
public sealed class ReceptionIdleState : ReceptionState
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private GameView _gameView = null!;

    private readonly UpgradeOffer _upgrade = new();

    public override void Initialize()
    {
        var view = _reception.View;
        _upgrade.Open(_gameManager, _reception.Model, _reception.ItemBuyUpdate, view.HudView, OnUpgraded);
    }

    // The desk's spot goes with its only state.
    public override void Dispose()
    {
        _upgrade.Close();
        _gameManager.RemoveItem(_reception.ItemBuyUpdate);
    }

    private void OnUpgraded()
    {
        var camera = _gameView.CameraController;
        camera.SetTarget(_reception.Transform);
        camera.ZoomIn(true);
        _gameManager.Player.SwitchToState(new PlayerPauseState());
    }
}
