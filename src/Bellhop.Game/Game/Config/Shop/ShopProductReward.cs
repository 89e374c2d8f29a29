/*
 * Lists product rewards from 1, so a defaulted 0 matches no member.
 */
namespace Game.Config.Shop;

public enum ShopProductReward
{
    Cash = 1,
}
