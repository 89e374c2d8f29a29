using Bellhop.Engine.Scene;
using Game.Level.Entity.Item;

namespace Game.Level.Entity.Offers;

/// <summary>What the shared hiring and upgrade steps need of a cleaner or a loader.</summary>
public interface IHiredStaff
{
    EntityModel Model { get; }

    /// <summary>The price tag over the staff member's spot.</summary>
    EntityHudView HudView { get; }

    /// <summary>The spot on which the player hires and then upgrades the staff member.</summary>
    ItemController ItemBuyUpdate { get; }

    /// <summary>The walking unit, which the camera shows after a hire or an upgrade.</summary>
    Transform UnitTransform { get; }

    void PlayUnitParticles();
}
