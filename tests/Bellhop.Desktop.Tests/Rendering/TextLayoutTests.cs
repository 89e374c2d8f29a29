/*
 * Draws the same overlong label in two boxes, one set to a single line and one set to wrap, and
 * judges the layout from the pixels alone. It first checks that the ink lies inside the two boxes,
 * then scans the wrapped box row by row to count its lines and measure their height. The labels
 * are built by TextWorld and Label, and IsInk decides what counts as drawn.
 */
using System.Drawing;
using System.Numerics;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Bellhop.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public class TextLayoutTests(RenderWindow window)
{
    /// <summary>
    /// The sprite tag puts an icon in the middle of the text, so the layout has to fit an image as
    /// well as letters.
    /// </summary>
    private const string Long = "A label far too long to fit on one line of its box <sprite=\"CashIcon\" index=0> 1,000,000";

    // Boxes in reference units of the 1080 × 1920 canvas, drawn at half size in the 540 × 960 window.
    private static readonly RectangleF ShrunkBox = new(100, 200, 500, 100);
    /// <summary>
    /// As wide as ShrunkBox but six times as tall, which leaves room for several lines.
    /// </summary>
    private static readonly RectangleF WrappedBox = new(100, 600, 500, 600);

    [DisplayFact]
    public void Text_stays_inside_its_box_by_shrinking_one_line_or_wrapping_onto_more()
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        var world = TextWorld(out var shrunk, out var wrapped);

        var picture = window.Draw(world);

        // 540 window pixels over 1080 canvas units. ShrunkBox, for one, becomes 250 × 50 pixels at
        // (50, 100).
        const float scale = 0.5f;
        var ink = 0;
        foreach (var (box, text) in new[] { (ShrunkBox, shrunk), (WrappedBox, wrapped) })
        {
            var pixels = picture.Clip(new RectangleF(box.X * scale, box.Y * scale, box.Width * scale, box.Height * scale));
            var inside = picture.CountIn(pixels, IsInk);
            Assert.True(inside > 100, $"{text.SceneObject.Name} drew {inside} pixels in its box.");
            ink += inside;
        }

        // The boxes do not overlap, so no pixel was counted twice, and equal totals mean that no
        // ink fell outside them.
        Assert.Equal(ink, picture.CountIn(new Rectangle(0, 0, picture.Width, picture.Height), IsInk));

        // Wrapped, the letters keep their size and the words go on over several lines: bands of rows with ink, each about a letter tall.
        var wrappedBox = picture.Clip(new RectangleF(WrappedBox.X * scale, WrappedBox.Y * scale, WrappedBox.Width * scale, WrappedBox.Height * scale));
        var bands = new List<int>();
        var inBand = false;
        for (var y = wrappedBox.Top; y < wrappedBox.Bottom; y++)
        {
            var hasInk = picture.CountIn(new Rectangle(wrappedBox.Left, y, wrappedBox.Width, 1), IsInk) > 0;
            // A row with ink after a clear one opens a band at zero, and the next line counts that
            // row. Rows clear, ink, ink, clear, ink give bands of 2 and 1.
            if (hasInk && !inBand) bands.Add(0);
            if (hasInk) bands[^1]++;
            inBand = hasInk;
        }

        Assert.InRange(bands.Count, 2, 6);
        // A 48-unit font is 24 pixels here, so a band may be 12 to 28 rows tall. Shrunken text
        // would give thinner bands, and lines running into each other thicker ones.
        Assert.All(bands, rows => Assert.InRange(rows, 0.5f * 48f * scale, 1.2f * 48f * scale));
    }

    // Light letters and the icon's green on the dark backdrop a world without a camera is cleared to.
    private static bool IsInk(Raylib_cs.Color pixel) => FramePicture.Luma(pixel) > 90f;

    private static World TextWorld(out Text shrunk, out Text wrapped)
    {
        // A lambda cannot assign out parameters, so the labels pass through locals. They are set
        // only if Create has run the callback before it returns.
        Text? first = null;
        Text? second = null;
        var world = RenderWorld.Create("Text", scene =>
        {
            var canvas = scene.CreateRoot("Canvas");
            canvas.AddComponent<Canvas>();
            first = Label(canvas, "Shrunk", ShrunkBox, wrap: false);
            second = Label(canvas, "Wrapped", WrappedBox, wrap: true);
        });
        shrunk = first!;
        wrapped = second!;
        return world;
    }

    private static Text Label(SceneObject canvas, string name, RectangleF box, bool wrap)
    {
        var label = canvas.CreateChild(name);
        RectTransform.Of(label).Place(Vector2.Zero, new Vector2(box.Width, box.Height), new Vector2(box.X, box.Y));
        return label.AddComponent(new Text { Content = Long, FontSize = 48f, Color = Bellhop.Engine.Rendering.Color.White, Wrap = wrap, Alignment = TextAlignment.TopLeft });
    }
}
