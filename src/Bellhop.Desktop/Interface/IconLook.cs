using Raylib_cs;

namespace Bellhop.Desktop.Interface;

/// <summary>A sprite icon as it is drawn this frame: which, where and how tinted; it draws itself and says what it covers.</summary>
internal readonly record struct IconLook(SpriteIcons Icons, string Sprite, Rectangle Rect, Color Tint)
{
    public static readonly Action<IconLook> DrawOf = static look => look.Draw();

    // Icons keep to their box but for a pixel of smoothing.
    public Rectangle Bounds => new(Rect.X - 2f, Rect.Y - 2f, Rect.Width + 4f, Rect.Height + 4f);

    public long Hash
    {
        get
        {
            var hash = new LookHash();
            hash.Add(Sprite.GetHashCode());
            hash.Add(Rect);
            hash.Add(Tint);
            return hash.Value;
        }
    }

    public void Draw() => Icons.Draw(Sprite, Rect, Tint);
}
