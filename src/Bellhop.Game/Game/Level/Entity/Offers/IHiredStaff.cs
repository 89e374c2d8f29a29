using Game.Level.Entity.Item;
using Game.Level.Units;

namespace Game.Level.Entity.Offers;

/// <summary>What the shared hiring and upgrade steps need of a cleaner or a loader.</summary>
public interface IHiredStaff
{
    EntityModel Model { get; }

    /// <summary>The price tag over the staff member's spot.</summary>
    EntityHudView HudView { get; }

    /// <summary>The spot on which the player hires and then upgrades the staff member.</summary>
    ItemController ItemBuyUpdate { get; }

    /// <summary>The walking unit: hidden until hired, shown close up after a hire or an upgrade.</summary>
    UnitView Unit { get; }

    void PlayUnitParticles();
}
