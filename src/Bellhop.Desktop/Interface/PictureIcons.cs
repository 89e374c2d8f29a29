using System.Numerics;
using Raylib_cs;
using static Bellhop.Desktop.Interface.IconPen;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// The named sprites beyond the money icons: the price tags' state badges, the progress star, the screen buttons' glyphs, the attribute icons,
/// the characters' portraits, the room styles and the hotels, by the names the content gives them.
/// </summary>
internal static class PictureIcons
{
    public const string Lock = "LockIcon";
    public const string Buy = "BuyIcon";
    public const string Upgrade = "UpgradeIcon";
    public const string Star = "StarIcon";
    public const string Shop = "ShopIcon";
    public const string Staff = "StaffIcon";
    public const string Settings = "SettingsIcon";
    public const string Hotels = "HotelsIcon";

    /// <summary>Draws the named picture into a square box; false when the name has no drawing.</summary>
    public static bool TryDraw(string name, Rectangle box, float alpha)
    {
        switch (name)
        {
            case Lock: TagIcons.Lock(box, alpha); return true;
            case Buy: TagIcons.Buy(box, alpha); return true;
            case Upgrade: TagIcons.Upgrade(box, alpha); return true;
            case Star: DrawStar(box, alpha); return true;
            case Shop: MenuIcons.Shop(box, alpha); return true;
            case Staff: MenuIcons.Staff(box, alpha); return true;
            case Settings: MenuIcons.Settings(box, alpha); return true;
            case Hotels: MenuIcons.Hotels(box, alpha); return true;
            case "CapacityIcon": AttributeIcons.Capacity(box, alpha); return true;
            case "WalkSpeedIcon": AttributeIcons.WalkSpeed(box, alpha); return true;
            case "RotateSpeedIcon": AttributeIcons.RotateSpeed(box, alpha); return true;
            case "Hotel1Icon": SceneryIcons.SeasideInn(box, alpha); return true;
            case "Hotel2Icon": SceneryIcons.CityTower(box, alpha); return true;
            case "Hotel3Icon": SceneryIcons.AlpineLodge(box, alpha); return true;
            case "RoomStyle0": SceneryIcons.Room(0, box, alpha); return true;
            case "RoomStyle1": SceneryIcons.Room(1, box, alpha); return true;
            case "RoomStyle2": SceneryIcons.Room(2, box, alpha); return true;
            case "Player0Icon": PortraitIcons.Draw(0, box, alpha); return true;
            case "Player1Icon": PortraitIcons.Draw(1, box, alpha); return true;
            case "Player2Icon": PortraitIcons.Draw(2, box, alpha); return true;
            case "Player3Icon": PortraitIcons.Draw(3, box, alpha); return true;
            case "Player4Icon": PortraitIcons.Draw(4, box, alpha); return true;
            default: return GuideIcons.TryDraw(name, box, alpha);
        }
    }

    // A gold star with a deeper rim, a soft shadow and a highlight toward the top left.
    private static void DrawStar(Rectangle box, float alpha)
    {
        var s = box.Width;
        var center = At(box, 0.5f, 0.54f);
        IconPen.Star(center + new Vector2(0f, s * 0.04f), s * 0.5f, s * 0.24f, Fade(new Color(0, 0, 0, 50), alpha));
        IconPen.Star(center, s * 0.5f, s * 0.24f, Fade(GoldDeep, alpha));
        IconPen.Star(center, s * 0.39f, s * 0.19f, Fade(Gold, alpha));
        IconPen.Star(center - new Vector2(s * 0.04f, s * 0.05f), s * 0.15f, s * 0.075f, Fade(new Color(255, 240, 180, 255), alpha));
    }
}
