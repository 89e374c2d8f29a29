using Game.Level.Entity.Area;
using Game.Managers;

namespace Game.Level.Entity.Offers;

/// <summary>
/// Watches a hidden entity until it may go on sale: its area bought and the hotel progress at its target. Rooms,
/// toilets, the supply point and the staff wait this way.
/// </summary>
public sealed class SaleWatch
{
    private readonly Action _onSale;
    private readonly Action? _onOwnAreaBought;
    private readonly Action<int> _onProgressChanged;
    private readonly Action<AreaController> _onAreaPurchased;
    private GameManager _hub = null!;
    private EntityModel _model = null!;
    private AreaController? _area;

    /// <param name="onSale">The entity may be offered now; called from the hub's events.</param>
    /// <param name="onOwnAreaBought">Called after the check when the entity's own area is bought, for what the area's purchase changes.</param>
    public SaleWatch(Action onSale, Action? onOwnAreaBought = null)
    {
        ArgumentNullException.ThrowIfNull(onSale);
        _onSale = onSale;
        _onOwnAreaBought = onOwnAreaBought;
        _onProgressChanged = CheckIsPurchasable;
        _onAreaPurchased = OnAreaPurchased;
    }

    /// <summary>True once the entity's area (found when the watch started) is bought.</summary>
    public bool IsAreaPurchased => _area is not null && _area.Model.IsPurchased;

    /// <summary>The entity's area is bought and the progress has reached the entity's target.</summary>
    public static bool IsForSale(AreaController? area, EntityModel model, int progress) =>
        area is not null && area.Model.IsPurchased && model.TargetPurchaseValue <= progress;

    /// <summary>
    /// How an entity bought for cash starts from the save, given its area (none when the hotel has no such area):
    /// bought (in a bought area), for sale, or hidden. The progress is read only when it decides.
    /// </summary>
    public static SaleStart StartOf(GameManager hub, AreaController? area, EntityModel model)
    {
        var isAreaPurchased = area is not null && area.Model.IsPurchased;
        if (model.IsPurchased && isAreaPurchased) return SaleStart.Bought;
        return isAreaPurchased && hub.Model.LoadProgress() >= model.TargetPurchaseValue ? SaleStart.ForSale : SaleStart.Hidden;
    }

    public void Start(GameManager hub, EntityModel model)
    {
        _hub = hub;
        _model = model;
        _area = hub.FindArea(model.Area);
        hub.PROGRESS_CHANGED += _onProgressChanged;
        hub.AREA_PURCHASED += _onAreaPurchased;
    }

    public void Stop()
    {
        _hub.PROGRESS_CHANGED -= _onProgressChanged;
        _hub.AREA_PURCHASED -= _onAreaPurchased;
    }

    private void CheckIsPurchasable(int progress)
    {
        if (IsForSale(_area, _model, progress)) _onSale();
    }

    private void OnAreaPurchased(AreaController area)
    {
        if (area.View.Config.Number != _model.Area) return;
        CheckIsPurchasable(_hub.Model.LoadProgress());
        _onOwnAreaBought?.Invoke();
    }
}
