using Core;
using Game.Config;

namespace Game.Level.Entity;

/// <summary>
/// The observable model of a place or hired staff member. Prices count down in the model while the player pays;
/// they are not saved, so a partly paid price is whole again after a reload.
/// </summary>
public abstract class EntityModel : Observable
{
    protected EntityModel(string id, int lvl, EntityType type)
    {
        ArgumentNullException.ThrowIfNull(id);
        ID = id;
        Lvl = lvl;
        Type = type;
    }

    public EntityType Type { get; }

    /// <summary>The entity's id in the saved state.</summary>
    public string ID { get; }

    /// <summary>Cash lying on the entity's cash pile.</summary>
    public long Cash { get; set; }

    /// <summary>Current upgrade level, 0-based.</summary>
    public int Lvl { get; set; }

    /// <summary>The level the next upgrade buys: <see cref="Lvl"/> + 1, or <see cref="Lvl"/> once maxed.</summary>
    public int LvlNext { get; set; }

    public bool IsPurchased { get; set; }

    public bool IsMaxed { get; set; }

    /// <summary>The entity waits for a hotel level (areas, the elevator).</summary>
    public bool IsLocked { get; set; }

    /// <summary>Cash still to pay for the purchase.</summary>
    public int PricePurchase { get; set; }

    /// <summary>Cash still to pay for the next upgrade.</summary>
    public int PriceUpdate { get; set; }

    /// <summary>Number of the area the entity belongs to.</summary>
    public int Area { get; set; }

    /// <summary>A hotel progress value for rooms, toilets and the supply point; a hotel level for areas and the elevator.</summary>
    public int TargetPurchaseValue { get; set; }

    public int TargetUpdateProgress { get; set; }

    public int PurchaseProgressReward { get; set; }

    public int UpdateProgressReward { get; set; }

    /// <summary>Number of configured levels; 0 for an entity without upgrades, which is therefore always maxed.</summary>
    public abstract int GetLvlLength();

    /// <summary>Takes the purchase terms of a place or staff member bought for cash: its price, progress target and area.</summary>
    protected void SetSaleTerms(ForSaleConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        PricePurchase = config.PricePurchase;
        TargetPurchaseValue = config.TargetPurchaseProgress;
        Area = config.Area;
    }

    /// <summary>Works out <see cref="LvlNext"/> and <see cref="IsMaxed"/>, then copies the configured values of the levels.</summary>
    public virtual void UpdateModel()
    {
        LvlNext = Lvl + 1;
        if (GetLvlLength() <= LvlNext)
        {
            IsMaxed = true;
            LvlNext = Lvl;
        }

        GetUpdatedValues();
    }

    /// <summary>Copies the next upgrade's values from level <see cref="LvlNext"/> and the operating values from level <see cref="Lvl"/>.</summary>
    public abstract void GetUpdatedValues();
}
