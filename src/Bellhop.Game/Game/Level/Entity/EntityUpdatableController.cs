/*
 * Gates buying and upgrading on a reached target, inclusively: a target of 30 passes at 30, fails
 * at 29, and the flag can veto.
 */
namespace Game.Level.Entity;

/// <summary>The threshold tests shared by places and staff.</summary>
public abstract class EntityUpdatableController
{
    public bool IsUpdatable(bool isMaxed, int currentProgress, int targetUpdateProgress) =>
        targetUpdateProgress <= currentProgress && !isMaxed;

    public bool IsPurchasable(bool isAreaPurchased, int currentValue, int targetValue) =>
        targetValue <= currentValue && isAreaPurchased;
}
