using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using global::Game.UI.Hud;

namespace Bellhop.Game.Tests.UI.Hud;

/// <summary>The room upgrade screen with the parts its logic touches: the level label, the slot container and a slot template.</summary>
public static class RoomUpgradeHudViews
{
    /// <summary>A hidden screen view under the parent, as the boot scene leaves it.</summary>
    public static RoomUpgradeHudView Build(SceneObject parent)
    {
        var hud = parent.CreateChild("RoomUpgradeHud");
        var view = hud.AddComponent(new RoomUpgradeHudView
        {
            RoomSlotTemplate = new ObjectTemplate("RoomSlot", static slot =>
                slot.AddComponent(new RoomSlotView { Button = slot.AddComponent<Button>(), Icon = slot.CreateChild("Icon").AddComponent<Image>() })),
            LvlText = hud.CreateChild("LvlText").AddComponent<Text>(),
            Container = RectTransform.Of(hud.CreateChild("Slots")),
        });
        hud.SetActive(false);
        return view;
    }

    /// <summary>The slots standing in the container now, in order.</summary>
    public static List<RoomSlotView> Slots(RoomUpgradeHudView view)
    {
        var slots = new List<RoomSlotView>();
        view.Container.SceneObject.GetComponentsInChildren(slots);
        return slots;
    }
}
