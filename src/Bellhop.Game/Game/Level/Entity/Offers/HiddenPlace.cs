using Game.Managers;

namespace Game.Level.Entity.Offers;

/// <summary>
/// A place with walls that is not for sale yet: no price tag, no furniture, both wall sets hidden. Once its area is
/// bought its not-yet-built walls follow the hotel level; it goes on sale when its <see cref="SaleWatch"/> says so.
/// </summary>
public sealed class HiddenPlace
{
    private readonly SaleWatch _watch;
    private readonly Action<int> _onLvlChanged;
    private GameManager _hub = null!;
    private PlaceWithWallsView _view = null!;

    /// <param name="onSale">The place may be offered now.</param>
    public HiddenPlace(Action onSale)
    {
        _watch = new SaleWatch(onSale, OnOwnAreaBought);
        _onLvlChanged = OnLvlChanged;
    }

    public void Start(GameManager hub, EntityModel model, PlaceWithWallsView view)
    {
        _hub = hub;
        _view = view;
        _watch.Start(hub, model);
        view.HidePlace();
        OnLvlChanged(hub.Model.LoadLvl());
        hub.LEVEL_CHANGED += _onLvlChanged;
    }

    public void Stop()
    {
        _watch.Stop();
        _hub.LEVEL_CHANGED -= _onLvlChanged;
    }

    private void OnOwnAreaBought() => OnLvlChanged(_hub.Model.LoadLvl());

    private void OnLvlChanged(int lvl)
    {
        if (_watch.IsAreaPurchased) _view.UpdateWallsHiddenState(lvl);
    }
}
