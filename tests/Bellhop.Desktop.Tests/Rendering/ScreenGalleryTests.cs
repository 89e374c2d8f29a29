using Bellhop.Desktop.Scenes;
using Bellhop.Desktop.Tests.Display;
using Xunit.Abstractions;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>
/// Every screen, card and pop-up opened alone, as <c>--scene</c> opens it, and saved as a PNG under the test output
/// (<c>gallery/portrait</c>, <c>gallery/landscape</c>), so a reviewer can look at all of them after any change.
/// </summary>
[Collection(DisplayCollection.Name)]
public class ScreenGalleryTests(RenderWindow window, ITestOutputHelper output)
{
    // Frames a screen is given to open (its pop-in tweens) before it is drawn.
    private const int OpeningFrames = 40;

    [DisplayTheory]
    [InlineData("portrait", RenderWindow.DefaultWidth, RenderWindow.DefaultHeight)]
    [InlineData("landscape", 1280, 720)]
    public void Each_screen_opened_alone_draws_over_the_hotel_and_is_kept_as_a_picture(string orientation, int width, int height)
    {
        window.Resize(width, height);
        using var game = new RenderedGame();
        game.World.Input.SetWindowSize(width, height);
        game.RunSeconds(1.5);
        var folder = Path.Combine(AppContext.BaseDirectory, "gallery", orientation);
        Directory.CreateDirectory(folder);
        var stage = new ScreenStage(game.World, window.QuitCard);
        FramePicture? play = null;

        foreach (var scene in ScreenScenes.All)
        {
            scene.Open(stage);
            game.RunFrames(OpeningFrames);
            var picture = window.Draw(game.World, Path.Combine(folder, scene.Name + ".png"));
            stage.CloseAll();
            game.RunFrames(2);

            Assert.True(picture.DistinctColours() > 50, $"{scene.Name} drew a nearly blank frame.");
            if (play is null)
            {
                play = picture;
                continue;
            }

            // A scene that opened nothing would leave the hotel as it was.
            var changed = ChangedShare(play, picture);
            Assert.True(changed > 0.02, $"{scene.Name} changed only {changed:P1} of the {orientation} window.");
        }

        output.WriteLine($"{ScreenScenes.All.Count} screens saved in {folder}");
    }

    private static double ChangedShare(FramePicture before, FramePicture after)
    {
        var changed = 0;
        for (var y = 0; y < after.Height; y += 2)
        {
            for (var x = 0; x < after.Width; x += 2)
            {
                var a = before.At(x, y);
                var b = after.At(x, y);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 30) changed++;
            }
        }

        return changed / (after.Width / 2.0 * (after.Height / 2.0));
    }
}
