using Raylib_cs;
using static Bellhop.Desktop.Interface.IconPen;

namespace Bellhop.Desktop.Interface;

/// <summary>
/// The state badges of the price tags: a padlock while the place waits for a level, a plus while it is for sale and
/// an arrow while it can be upgraded; and the small marker a tag folds to. Each is a round sticker with a white rim, so
/// it reads over any scenery.
/// </summary>
internal static class TagIcons
{
    private static readonly Color LockFace = new(74, 86, 112, 255);
    private static readonly Color BuyFace = new(64, 184, 82, 255);
    private static readonly Color UpgradeFace = new(255, 132, 41, 255);
    private static readonly Color Shadow = new(0, 0, 0, 60);
    private static readonly Color Gloss = new(255, 255, 255, 90);

    public static void Lock(Rectangle box, float alpha)
    {
        Sticker(box, LockFace, alpha);
        var white = Fade(Color.White, alpha);
        Arc(box, 0.5f, 0.45f, 0.08f, 0.135f, 180f, 360f, white);
        Box(box, 0.365f, 0.44f, 0.415f, 0.5f, 0f, white);
        Box(box, 0.585f, 0.44f, 0.635f, 0.5f, 0f, white);
        Box(box, 0.3f, 0.47f, 0.7f, 0.72f, 0.05f, white);
        var hole = Fade(LockFace, alpha);
        Circle(box, 0.5f, 0.56f, 0.045f, hole);
        Box(box, 0.485f, 0.57f, 0.515f, 0.65f, 0f, hole);
    }

    public static void Buy(Rectangle box, float alpha)
    {
        Sticker(box, BuyFace, alpha);
        var white = Fade(Color.White, alpha);
        Box(box, 0.27f, 0.43f, 0.73f, 0.57f, 0.04f, white);
        Box(box, 0.43f, 0.27f, 0.57f, 0.73f, 0.04f, white);
    }

    public static void Upgrade(Rectangle box, float alpha)
    {
        Sticker(box, UpgradeFace, alpha);
        var white = Fade(Color.White, alpha);
        Triangle(At(box, 0.5f, 0.22f), At(box, 0.25f, 0.5f), At(box, 0.75f, 0.5f), white);
        Box(box, 0.4f, 0.48f, 0.6f, 0.76f, 0.03f, white);
    }

    /// <summary>What a folded tag shows in its place: the plus while it can be paid now, else a plain grey dot.</summary>
    public static void Folded(Rectangle box, bool lively, float alpha)
    {
        if (lively)
        {
            Buy(box, alpha);
            return;
        }

        Sticker(box, LockFace, alpha);
        Circle(box, 0.5f, 0.5f, 0.12f, Fade(Color.White, alpha));
    }

    private static void Sticker(Rectangle box, Color face, float alpha)
    {
        Circle(box, 0.5f, 0.54f, 0.48f, Fade(Shadow, alpha));
        Circle(box, 0.5f, 0.5f, 0.47f, Fade(Color.White, alpha));
        Circle(box, 0.5f, 0.5f, 0.39f, Fade(face, alpha));
        Arc(box, 0.5f, 0.5f, 0.3f, 0.35f, 200f, 250f, Fade(Gloss, alpha));
    }
}
