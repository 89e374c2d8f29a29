/*
 * Member names double as JSON "type" values, so renaming one changes the accepted configuration.
 */
namespace Game.Config.Players;

public enum UnlockConditionType
{
    Free = 0,
    HotelPurchase = 1,
    GameLogin = 2,
    WatchAds = 3,
}
