/*
 * Sets up two pools of short-lived feedback objects, one for progress sprites and one for
 * notifications. AddSprites and AddNotifications follow the same path: a layer on the given canvas
 * holds the pool and its items, while the module view that refers to the pool goes on the boot
 * object. The pools get their items from templates backed by BuildSprite and BuildNotification.
 * The two methods are independent and may be called in either order.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Modules.UINotificationModule;
using Game.Modules.UISpritesModule;
using Game.UI.Core;
using static Bellhop.Content.Boot.HudWidgets;
using Color = Bellhop.Engine.Rendering.Color;

namespace Bellhop.Content.Boot;

/// <summary>
/// The screen feedback over the HUD: pools of progress sprites and of floating "reach level" labels, on a
/// canvas of their own above the HUD that never takes the pointer.
/// </summary>
internal static class UIFeedbackBuilder
{
    /// <summary>
    /// Passed to the pools as their item counts; raise them if more items have to be on screen at
    /// once.
    /// </summary>
    private const int ProgressSpriteCount = 20;
    private const int NotificationCount = 3;

    private static readonly Vector2 Origin = Vector2.Zero;
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 SpriteSize = new(60f, 60f);
    private static readonly Vector2 NotificationSize = new(660f, 104f);
    private static readonly Color NotificationPanel = new(0.08f, 0.11f, 0.2f, 0.88f);

    /// <summary>
    /// The progress icon is made elsewhere and must exist beforehand, since the view merely keeps
    /// the reference passed in.
    /// </summary>
    public static UISpritesModuleView AddSprites(SceneObject boot, SceneObject canvas, RectTransform progressIcon)
    {
        var content = Layer(canvas, "ProgressSprites");
        var pool = content.AddComponent(new ComponentPoolFactory
        {
            Template = new ObjectTemplate("ProgressSprite", BuildSprite),
            Count = ProgressSpriteCount,
            Content = content.Transform,
        });
        return boot.AddComponent(new UISpritesModuleView { ProgressSprite = progressIcon, ProgressSpritePool = pool });
    }

    public static UINotificationModuleView AddNotifications(SceneObject boot, SceneObject canvas)
    {
        var content = Layer(canvas, "Notifications");
        var pool = content.AddComponent(new ComponentPoolFactory
        {
            Template = new ObjectTemplate("Notification", BuildNotification),
            Count = NotificationCount,
            Content = content.Transform,
        });
        return boot.AddComponent(new UINotificationModuleView { UINotification = pool });
    }

    private static void BuildSprite(SceneObject sprite)
    {
        // Anchoring at the corner with a centred pivot means that a position given to the sprite
        // is where its middle lands, measured from the layer's origin.
        RectTransform.Of(sprite).Place(Origin, SpriteSize, pivot: Center);
        Sprite(sprite, "StarIcon");
        sprite.AddComponent<SpriteView>();
    }

    private static void BuildNotification(SceneObject notification)
    {
        RectTransform.Of(notification).Place(Origin, NotificationSize, pivot: Center);
        Panel(notification, NotificationPanel, 52f);

        var badge = Box(notification, "LockBadge", new Vector2(0f, 0.5f), new Vector2(84f, 84f), new Vector2(10f, 0f));
        Disc(badge, Sunset);
        // The "2" is initial text; the label is handed to the view so that the level can be
        // written into it.
        var lvl = Label(badge, "LvlText", "2", 44f, Color.White, outline: 2f);

        var message = Layer(notification, "Message");
        var rect = RectTransform.Of(message);
        // The layer stretches over the panel, so the negative width trims it: 660 - 124 = 536.
        // With the pivot on the right edge and a shift of -20, the text area runs from 104 to 640,
        // leaving the left side to the 84 wide badge.
        rect.Pivot = new Vector2(1f, 0.5f);
        rect.Size = new Vector2(-124f, 0f);
        rect.AnchoredPosition = new Vector2(-20f, 0f);
        // The text has no content yet and does not wrap, so a message has to fit on one line of
        // about 536 units.
        var text = message.AddComponent(new Text
        {
            FontSize = 42f,
            Color = Color.White,
            Alignment = TextAlignment.Center,
            Wrap = false,
            OutlineWidth = 2f,
            OutlineColor = Ink,
        });
        notification.AddComponent(new UINotificationView { Text = text, LvlText = lvl });
    }
}
