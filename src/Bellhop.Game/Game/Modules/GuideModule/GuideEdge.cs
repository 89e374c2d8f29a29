using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.UI;

namespace Game.Modules.GuideModule;

/// <summary>
/// Places the guide's edge marker: where the line from the screen's middle toward an off-screen spot meets the
/// inner frame of the screen (inside the HUD's band and the banner's strip), with its arrow turned toward the spot.
/// </summary>
public sealed class GuideEdge
{
    /// <summary>The arrow sprites by direction, in eighths of a turn clockwise from up; set by the content builder.</summary>
    public string[] ArrowSprites { get; set; } = [];

    /// <summary>The marker's arrow image; set by the content builder.</summary>
    public Image Arrow { get; set; } = null!;

    /// <summary>The frame the marker's centre keeps inside, in reference units from each edge: left, top, right, bottom.</summary>
    public Vector4 Inset { get; set; } = new(80f, 320f, 80f, 240f);

    /// <summary>True, with the marker placed, while the spot is off the screen.</summary>
    public bool TryPlace(Camera camera, Vector2 window, Vector3 spot, RectTransform marker)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(marker);
        var point = camera.WorldToScreenPoint(spot, window);
        var scale = ScreenFit.Scale(window);
        var size = ScreenFit.CanvasSize(window);
        var at = new Vector2(point.X, point.Y) / scale;
        var behind = point.Z <= camera.NearClip;
        if (!behind && at.X >= 0f && at.X <= size.X && at.Y >= 0f && at.Y <= size.Y) return false;

        var middle = size * 0.5f;
        var way = behind ? middle - at : at - middle;
        if (way.LengthSquared() < 1e-6f) way = Vector2.UnitY;
        var frame = new Vector4(Inset.X, Inset.Y, size.X - Inset.Z, size.Y - Inset.W);
        var reach = float.MaxValue;
        if (way.X > 0f) reach = MathF.Min(reach, (frame.Z - middle.X) / way.X);
        if (way.X < 0f) reach = MathF.Min(reach, (frame.X - middle.X) / way.X);
        if (way.Y > 0f) reach = MathF.Min(reach, (frame.W - middle.Y) / way.Y);
        if (way.Y < 0f) reach = MathF.Min(reach, (frame.Y - middle.Y) / way.Y);
        var place = middle + way * MathF.Max(0f, reach);
        marker.AnchoredPosition = place;
        if (ArrowSprites.Length > 0)
        {
            // Screen y grows downward: up is −y, and the angle runs clockwise.
            var turn = MathF.Atan2(way.X, -way.Y) / (2f * MathF.PI);
            var index = ((int)MathF.Round(turn * ArrowSprites.Length) % ArrowSprites.Length + ArrowSprites.Length) % ArrowSprites.Length;
            Arrow.Sprite = ArrowSprites[index];
        }

        return true;
    }
}
