using Game.Level.Entity.Offers;

namespace Game.Level.Entity.Loader.States;

/// <summary>Picks the loader's first state from its saved purchase, its area and the saved hotel progress.</summary>
public sealed class LoaderInitializeState : LoaderState
{
    public override void Initialize()
    {
        var model = _loader.Model;
        switch (SaleWatch.StartOf(_gameManager, _gameManager.FindArea(model.Area), model))
        {
            case SaleStart.Bought:
                _loader.Idle();
                _loader.FireStaffPurchased();
                break;
            case SaleStart.ForSale:
                _loader.ReadyToPurchase();
                break;
            default:
                _loader.Hidden();
                break;
        }
    }
}
