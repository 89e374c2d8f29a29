/*
 * Exercises GuideEdge.TryPlace, which tells whether a world spot needs a marker at the edge of the
 * screen and, if it does, moves the marker and picks an arrow sprite. Each case builds a fresh
 * scene with a camera, a marker and an image, and places the spot at depth 10.
 */
using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.UI;
using Bellhop.Game.Tests.UI;
using Game.Modules.GuideModule;

namespace Bellhop.Game.Tests.Modules.GuideModule;

/// <summary>A camera at the origin looking along +Z into a 540 × 960 window: the canvas is 1080 × 1920 units.</summary>
public sealed class GuideEdgeTests
{
    private static readonly Vector2 Window = new(540f, 960f);

    /// <summary>
    /// The marker stays within 80 to 1000 across and 320 to 1680 down, in canvas units. Y grows
    /// downward there, so a spot at y = 100 gives 320 and arrow 0, "N". A marker coordinate of -1
    /// is checked against that range only.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, 0f, 0f, -1)]
    [InlineData(100f, 0f, true, 1000f, 960f, 2)]
    [InlineData(-100f, 0f, true, 80f, 960f, 6)]
    [InlineData(0f, 100f, true, 540f, 320f, 0)]
    [InlineData(0f, -100f, true, 540f, 1680f, 4)]
    [InlineData(100f, 100f, true, -1f, -1f, 1)]
    public void A_spot_off_the_screen_puts_the_marker_on_the_inner_frame_toward_it_with_its_arrow_turned_there(
        float x, float y, bool shown, float markerX, float markerY, int arrow)
    {
        using var scene = new SceneWorld();
        var camera = scene.Root("Eye").AddComponent<Camera>();
        var marker = RectTransform.Of(scene.Root("Marker"));
        var image = scene.Root("Arrow").AddComponent(new Image());
        var edge = new GuideEdge { Arrow = image, ArrowSprites = ["N", "NE", "E", "SE", "S", "SW", "W", "NW"] };

        Assert.Equal(shown, edge.TryPlace(camera, Window, new Vector3(x, y, 10f), marker));
        if (!shown) return;
        Assert.Equal(edge.ArrowSprites[arrow], image.Sprite);
        var at = marker.AnchoredPosition;
        Assert.InRange(at.X, 80f - 0.5f, 1000f + 0.5f);
        Assert.InRange(at.Y, 320f - 0.5f, 1680f + 0.5f);
        if (markerX >= 0f) Assert.Equal(markerX, at.X, 0.5f);
        if (markerY >= 0f) Assert.Equal(markerY, at.Y, 0.5f);
    }
}
