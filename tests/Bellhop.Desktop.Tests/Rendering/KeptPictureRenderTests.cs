using Bellhop.Desktop.Interface;
using Bellhop.Desktop.Scenes;
using Bellhop.Desktop.Tests.Display;

namespace Bellhop.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public class KeptPictureRenderTests(RenderWindow window)
{
    // Enough frames for every part that holds still to be built, one a frame.
    private const int SettleFrames = 80;

    // A picture is stored bottom-up, so an edge that falls exactly on a pixel's centre may be filled on its other side.
    private const int EdgePixels = 20;

    [DisplayTheory]
    [InlineData(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight)]
    [InlineData(RenderWindow.DefaultHeight, RenderWindow.DefaultWidth)]
    public void The_hud_shown_from_kept_pictures_is_the_hud_drawn_layer_by_layer(int width, int height)
    {
        window.Resize(width, height);
        using var game = new RenderedGame();
        game.World.Input.SetWindowSize(width, height);
        game.RunSeconds(1.5);

        // The world stands still between the draws: the first draws every part afresh, the later ones from pictures.
        var direct = window.Draw(game.World);
        Assert.Equal(0, window.PicturesShown);
        var kept = direct;
        for (var frame = 0; frame < SettleFrames; frame++) kept = window.Draw(game.World);

        Assert.True(window.PicturesShown >= 10, $"only {window.PicturesShown} parts were shown from pictures");
        var (differing, worst, at) = Compare(direct, kept);
        Assert.True(differing <= EdgePixels, $"{differing} pixels differ by more than 3 levels, at worst by {worst} at {at}");
    }

    [DisplayFact]
    public void The_splash_hides_the_scene_until_it_closes_and_draws_the_same_over_it()
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        using var game = new RenderedGame();
        game.RunSeconds(1.5);
        Assert.False(ScreenCover.HidesScene(game.World, window.Width, window.Height));

        var stage = new ScreenStage(game.World, window.QuitCard);
        ScreenScenes.Find("splash")!.Open(stage);
        game.RunFrames(2);
        Assert.True(ScreenCover.HidesScene(game.World, window.Width, window.Height));
        var overHotel = window.Draw(game.World);

        // Moving the camera far away changes the scene under the splash, never the picture.
        game.World.Rendering.MainCamera!.Transform.Position += new System.Numerics.Vector3(500f, 0f, 0f);
        var elsewhere = window.Draw(game.World);
        Assert.Equal(0, Compare(overHotel, elsewhere).Differing);

        stage.CloseAll();
        game.RunFrames(2);
        Assert.False(ScreenCover.HidesScene(game.World, window.Width, window.Height));
    }

    private static (int Differing, int Worst, System.Drawing.Point At) Compare(FramePicture a, FramePicture b)
    {
        var differing = 0;
        var worst = 0;
        var at = System.Drawing.Point.Empty;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.At(x, y);
                var q = b.At(x, y);
                var difference = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                if (difference > worst) (worst, at) = (difference, new System.Drawing.Point(x, y));
                if (difference > 3) differing++;
            }
        }

        return (differing, worst, at);
    }
}
