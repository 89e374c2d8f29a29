using Game.Level.Entity.Offers;

namespace Game.Level.Entity.Toilet.States;

/// <summary>Picks the toilet's first real state from its saved purchase, its area and the saved hotel progress.</summary>
public sealed class ToiletInitializeState : ToiletState
{
    public override void Initialize()
    {
        var model = _toilet.Model;
        ToiletState next = SaleWatch.StartOf(_gameManager, _gameManager.FindArea(model.Area), model) switch
        {
            SaleStart.Bought => new ToiletPurchasedState(),
            SaleStart.ForSale => new ToiletReadyToPurchaseState(),
            _ => new ToiletHiddenState(),
        };
        _toilet.SwitchToState(next);
    }
}
