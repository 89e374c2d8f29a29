using System.Numerics;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Level.Entity;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// The price tag over a buy spot: a pad on the floor and, above it, a world canvas with the state badge, the info
/// line and the price. A locked tag has no price, so its padlock takes the price's place; the other badges sit on
/// the tag's corner. Hiding the tag's object hides the pad with it.
/// </summary>
public static class PriceTagBuilder
{
    public const string LockedSprite = "LockIcon";
    public const string PurchaseSprite = "BuyIcon";
    public const string UpdateSprite = "UpgradeIcon";
    // High enough that a player standing on the pad shows under the tag, not behind it.
    public const float Height = 3.1f;
    public const float PadDiameter = 1.5f;

    // Sized to be read from the gameplay camera on a phone-sized window.
    private const float WorldUnitsPerReferenceUnit = 0.0085f;

    private static readonly Vector2 TagSize = new(300f, 172f);
    private static readonly Vector2 CornerBadgeSize = new(84f, 84f);
    // Out on the corner, clear of the info line's first letter.
    private static readonly Vector2 CornerBadgeOffset = new(-52f, -52f);
    private static readonly Vector2 LockSize = new(82f, 82f);

    public static EntityHudView Build(SceneObject parent, Vector3 at, string label)
    {
        var tag = Shapes.Child(parent, "PriceTag", at);
        var pad = tag.CreateChild("Pad");
        Shapes.Disc(pad, PadDiameter, Palette.BuyPadRim, 0.02f);
        Shapes.Disc(pad, PadDiameter - 0.2f, Palette.BuyPad, 0.03f);

        var canvasObject = Shapes.Child(tag, "Canvas", new Vector3(0f, Height, 0f));
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.KeepsClear = true;
        canvas.WorldUnitsPerReferenceUnit = WorldUnitsPerReferenceUnit;
        RectTransform.Of(canvasObject).Place(new Vector2(0.5f, 0.5f), TagSize);

        var panel = Graphic<Image>(canvasObject, "Panel");
        panel.Color = Palette.TagPanel;
        panel.CornerRadius = 40f;
        panel.RectTransform.Stretch();

        var info = Label(canvasObject, "Info", 40f, Palette.TagCaption, new Vector2(0.5f, 0f), new Vector2(264f, 56f), new Vector2(0f, 16f));
        info.Content = label;
        var price = Label(canvasObject, "Price", 62f, Palette.TagText, new Vector2(0.5f, 1f), new Vector2(264f, 80f), new Vector2(0f, -14f));

        var view = tag.AddComponent<EntityHudView>();
        view.InfoText = info;
        view.PriceText = price;
        view.Canvas = canvas;
        view.LockedIcon = Icon(canvasObject, "LockedIcon", LockedSprite, new Vector2(0.5f, 1f), LockSize, new Vector2(0f, -12f));
        view.PurchaseIcon = Icon(canvasObject, "PurchaseIcon", PurchaseSprite, Vector2.Zero, CornerBadgeSize, CornerBadgeOffset);
        view.UpdateIcon = Icon(canvasObject, "UpdateIcon", UpdateSprite, Vector2.Zero, CornerBadgeSize, CornerBadgeOffset);
        view.LockedIcon.SetActive(false);
        view.UpdateIcon.SetActive(false);
        return view;
    }

    private static Text Label(SceneObject canvas, string name, float size, Color color, Vector2 anchor, Vector2 box, Vector2 offset)
    {
        var text = Graphic<Text>(canvas, name);
        text.FontSize = size;
        text.Color = color;
        text.Wrap = false;
        text.RectTransform.Place(anchor, box, offset);
        return text;
    }

    private static SceneObject Icon(SceneObject canvas, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var image = Graphic<Image>(canvas, name);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.RectTransform.Place(anchor, size, offset);
        return image.SceneObject;
    }

    private static T Graphic<T>(SceneObject parent, string name) where T : Graphic, new()
    {
        var child = parent.CreateChild(name);
        child.AddComponent<RectTransform>();
        var graphic = child.AddComponent<T>();
        graphic.RaycastTarget = false;
        return graphic;
    }
}
