using Bellhop.Engine.Scene;
using Game.Level.Entity;
using Game.Level.Entity.Toilet;

namespace Game.Modules.ToiletModule;

/// <summary>Gathers the toilet and soda machine views of a hotel scene when it is created, in hierarchy order.</summary>
public sealed class ToiletModuleView : Component
{
    public ToiletView[] ToiletViews { get; private set; } = [];

    protected override void OnCreated() => ToiletViews = ActiveDescendants.Collect<ToiletView>(SceneObject);
}
