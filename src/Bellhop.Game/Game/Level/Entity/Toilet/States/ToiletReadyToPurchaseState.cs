using Game.Level.Entity.Offers;
using Game.UI;
using Injection;

namespace Game.Level.Entity.Toilet.States;

/// <summary>The toilet is for sale: the player pays its price by standing on its spot, at most 10 cash a frame.</summary>
public sealed class ToiletReadyToPurchaseState : ToiletState
{
    [Inject] private GameView _gameView = null!;

    private readonly PlaceSale _sale;

    // The player is not paused: a toilet has no screen to show after its purchase.
    public ToiletReadyToPurchaseState()
    {
        _sale = new PlaceSale(() => _toilet.SwitchToState(new ToiletPurchasedState()));
    }

    public override void Initialize() => _sale.Open(_gameManager, _gameView, _toilet, _toilet.Model, _toilet.View, _toilet.ItemBuyUpdate);

    public override void Dispose() => _sale.Close();
}
