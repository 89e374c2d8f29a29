using System.Drawing;
using System.Numerics;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine.UI;
using Xunit.Abstractions;

namespace Bellhop.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public class FixtureRenderTests(RenderWindow window, ITestOutputHelper output)
{
    /// <summary>Kept beside the test assembly so that a person can look at what the tests saw.</summary>
    public static string PicturePath => Path.Combine(AppContext.BaseDirectory, "RenderFixture.png");

    [DisplayFact]
    public void The_fixture_is_drawn_with_its_3d_scene_price_tag_and_hud()
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        var fixture = RenderFixtureScene.Create();

        var picture = window.Draw(fixture.World, PicturePath);
        output.WriteLine("Render fixture picture: " + PicturePath);

        Assert.True(File.Exists(PicturePath));
        Assert.InRange(picture.DistinctColours(), 200, int.MaxValue);

        // The scene between the HUD's top and bottom rows: floors, walls, furniture and people, lit and shaded.
        var scene = picture.Clip(new RectangleF(0f, picture.Height * 0.2f, picture.Width, picture.Height * 0.45f));
        Assert.InRange(picture.DistinctColoursIn(scene), 100, int.MaxValue);
        Assert.InRange(picture.CountIn(scene, pixel => FramePicture.Luma(pixel) < 120f), scene.Width * scene.Height / 100, int.MaxValue);

        AssertDarkTextOnLightTag(picture, fixture, fixture.InfoText);
        AssertDarkTextOnLightTag(picture, fixture, fixture.PriceText);

        // The message's colour tag paints its words gold; its inline ads icon is red, on the dark glass panel.
        var scale = ScreenFit.Scale(new Vector2(picture.Width, picture.Height));
        var banner = fixture.Banner.Rect;
        var message = picture.Clip(new RectangleF(banner.X * scale, banner.Y * scale, banner.Width * scale, banner.Height * scale));
        Assert.InRange(picture.CountIn(message, pixel => Near(pixel, 255, 201, 40)), 40, int.MaxValue);
        Assert.InRange(picture.CountIn(message, pixel => pixel.R > 200 && pixel.G < 120 && pixel.B < 120), 40, int.MaxValue);
    }

    private static bool Near(Raylib_cs.Color pixel, int r, int g, int b) =>
        Math.Abs(pixel.R - r) <= 12 && Math.Abs(pixel.G - g) <= 12 && Math.Abs(pixel.B - b) <= 12;

    // The tag is laid out around its anchor projected by the main camera, one reference unit being its world size seen at its depth.
    private static void AssertDarkTextOnLightTag(FramePicture picture, RenderFixtureScene fixture, Text text)
    {
        var camera = fixture.Camera;
        var viewport = new Vector2(picture.Width, picture.Height);
        var anchor = camera.WorldToScreenPoint(fixture.PriceTag.Transform.Position, viewport);
        var focal = viewport.Y * 0.5f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var unit = fixture.PriceTag.WorldUnitsPerReferenceUnit * focal / anchor.Z;
        var rect = text.RectTransform.Rect;
        var region = picture.Clip(new RectangleF(anchor.X + rect.X * unit, anchor.Y + rect.Y * unit, rect.Width * unit, rect.Height * unit));

        Assert.False(region.IsEmpty, $"The tag's {text.SceneObject.Name} text lies outside the picture.");
        var dark = picture.CountIn(region, pixel => FramePicture.Luma(pixel) < 110f);
        var light = picture.CountIn(region, pixel => FramePicture.Luma(pixel) > 200f);
        var area = region.Width * region.Height;
        Assert.True(dark >= 12 && dark < area / 2, $"{text.SceneObject.Name} text at {region}: {dark} dark pixels of {area}.");
        Assert.True(light > area / 3, $"{text.SceneObject.Name} text at {region}: {light} light pixels of {area}, the tag's panel is missing.");
    }
}
