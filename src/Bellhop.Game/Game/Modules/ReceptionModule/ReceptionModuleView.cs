using Bellhop.Engine.Scene;
using Game.Level.Entity.Reception;
using Game.UI.Core;

namespace Game.Modules.ReceptionModule;

/// <summary>The reception desk of a hotel scene and the pools of its characters, on the object that carries the level view.</summary>
public sealed class ReceptionModuleView : Component
{
    /// <summary>Set by the content builder, like the pools below.</summary>
    public ReceptionView ReceptionView { get; set; } = null!;

    /// <summary>One pool per customer look; a customer's look is the index of its pool.</summary>
    public ComponentPoolFactory[] Customers { get; set; } = [];

    public ComponentPoolFactory Receptionist { get; set; } = null!;
}
