using System.Numerics;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Level.Entity;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// The price tag over a buy spot: a pad on the floor and, above it, a world canvas with the state icons, the info
/// line and the price. Hiding the tag's object hides the pad with it.
/// </summary>
public static class PriceTagBuilder
{
    public const string LockedSprite = "LockIcon";
    public const string PurchaseSprite = "BuyIcon";
    public const string UpdateSprite = "UpgradeIcon";
    public const float Height = 2.3f;
    public const float PadDiameter = 1.5f;

    private static readonly Vector2 TagSize = new(280f, 160f);

    public static EntityHudView Build(SceneObject parent, Vector3 at, string label)
    {
        var tag = Shapes.Child(parent, "PriceTag", at);
        var pad = tag.CreateChild("Pad");
        Shapes.Disc(pad, PadDiameter, Palette.BuyPadRim, 0.02f);
        Shapes.Disc(pad, PadDiameter - 0.2f, Palette.BuyPad, 0.03f);

        var canvasObject = Shapes.Child(tag, "Canvas", new Vector3(0f, Height, 0f));
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.WorldUnitsPerReferenceUnit = 0.006f;
        RectTransform.Of(canvasObject).Place(new Vector2(0.5f, 0.5f), TagSize);

        var panel = Graphic<Image>(canvasObject, "Panel");
        panel.Color = Palette.TagPanel;
        panel.CornerRadius = 36f;
        panel.RectTransform.Stretch();

        var info = Label(canvasObject, "Info", 38f, new Vector2(0.5f, 0f), new Vector2(250f, 56f), new Vector2(0f, 14f));
        info.Content = label;
        var price = Label(canvasObject, "Price", 54f, new Vector2(0.5f, 1f), new Vector2(250f, 76f), new Vector2(0f, -12f));

        var view = tag.AddComponent<EntityHudView>();
        view.InfoText = info;
        view.PriceText = price;
        view.LockedIcon = Icon(canvasObject, "LockedIcon", LockedSprite);
        view.PurchaseIcon = Icon(canvasObject, "PurchaseIcon", PurchaseSprite);
        view.UpdateIcon = Icon(canvasObject, "UpdateIcon", UpdateSprite);
        view.LockedIcon.SetActive(false);
        view.UpdateIcon.SetActive(false);
        return view;
    }

    private static Text Label(SceneObject canvas, string name, float size, Vector2 anchor, Vector2 box, Vector2 offset)
    {
        var text = Graphic<Text>(canvas, name);
        text.FontSize = size;
        text.Color = Palette.TagText;
        text.Wrap = false;
        text.RectTransform.Place(anchor, box, offset);
        return text;
    }

    // A badge on the tag's top left corner.
    private static SceneObject Icon(SceneObject canvas, string name, string sprite)
    {
        var image = Graphic<Image>(canvas, name);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.RectTransform.Place(Vector2.Zero, new Vector2(72f, 72f), new Vector2(-22f, -22f));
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
