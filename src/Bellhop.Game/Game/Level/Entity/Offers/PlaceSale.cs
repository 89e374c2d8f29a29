using Game.Level.Entity.Item;
using Game.Managers;
using Game.UI;

namespace Game.Level.Entity.Offers;

/// <summary>
/// A room or a toilet for sale: no furniture and no bought-look walls yet, the not-yet-built walls following the
/// hotel level, and the purchase on its spot. Once bought the camera shows the place, its progress reward flies to
/// the bar and an advertisement may show; the state that opened the sale says what the place becomes.
/// </summary>
public sealed class PlaceSale
{
    private readonly PurchaseOffer _offer;
    private readonly Action<int> _onLvlChanged;
    private readonly Action _bought;
    private GameManager _hub = null!;
    private GameView _gameView = null!;
    private EntityController _place = null!;
    private EntityModel _model = null!;
    private PlaceWithWallsView _view = null!;

    /// <param name="bought">Switches the bought place (and whatever else its purchase stops) to what comes next.</param>
    public PlaceSale(Action bought)
    {
        ArgumentNullException.ThrowIfNull(bought);
        _bought = bought;
        _offer = new PurchaseOffer(OnBought);
        _onLvlChanged = OnLvlChanged;
    }

    public void Open(GameManager hub, GameView gameView, EntityController place, EntityModel model, PlaceWithWallsView view, ItemController spot)
    {
        _hub = hub;
        _gameView = gameView;
        _place = place;
        _model = model;
        _view = view;
        view.MeshesHolder.SetActive(false);
        view.HideWallsPurchasedState();
        OnLvlChanged(hub.Model.LoadLvl());
        _offer.Open(hub, model, spot, view.HudView);
        hub.LEVEL_CHANGED += _onLvlChanged;
    }

    public void Close()
    {
        _hub.LEVEL_CHANGED -= _onLvlChanged;
        _offer.Close();
    }

    private void OnLvlChanged(int lvl) => _view.UpdateWallsHiddenState(lvl);

    private void OnBought()
    {
        var camera = _gameView.CameraController;
        camera.SetTarget(_place.Transform);
        camera.ZoomIn(true);
        _hub.FireAddGameProgress(_hub.Player.View.Position, _model.PurchaseProgressReward);
        _bought();
        _hub.FireTryShowInterstitial();
    }
}
