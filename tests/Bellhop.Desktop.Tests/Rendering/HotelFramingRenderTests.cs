using System.Drawing;
using Bellhop.Content;
using Bellhop.Content.Platform;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine.Storage;
using Bellhop.Engine.UI;
using Game.Config;
using Game.Domain;
using Xunit.Abstractions;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>
/// Each hotel at its start, in a phone's portrait window: the building and its surroundings fill what the camera sees,
/// so no flat colour (bare pavement, plain land) takes more than a quarter of the view between the HUD's top band
/// and the banner. The pictures are saved beside the test assembly (HotelStart1.png …) for review.
/// </summary>
[Collection(DisplayCollection.Name)]
public class HotelFramingRenderTests(RenderWindow window, ITestOutputHelper output)
{
    private const double MaxFlatShare = 0.25;

    // Colours this close on every channel are one flat colour: the shading across one lit plane stays within it.
    private const int ShadeStep = 6;

    [DisplayTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void At_its_start_no_flat_colour_fills_more_than_a_quarter_of_the_portrait_view(int hotel)
    {
        using var game = StartIn(hotel);
        Assert.Equal(hotel, GameScenes.LoadedHotel(game.World));
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        game.RunSeconds(1);
        var picture = window.Draw(game.World, Path.Combine(AppContext.BaseDirectory, $"HotelStart{hotel}.png"));

        var view = View(game, picture);
        var share = picture.LargestColourShareIn(view, ShadeStep);
        output.WriteLine($"hotel {hotel}: the largest flat colour takes {share:P1} of the view {view}");
        Assert.True(share <= MaxFlatShare, $"In hotel {hotel} one flat colour takes {share:P1} of the view between the HUD and the banner (at most {MaxFlatShare:P0}).");
    }

    // A restart on a save that has moved on to the hotel, as after a ride in the elevator.
    private static RenderedGame StartIn(int hotel)
    {
        var store = new MemoryPreferences();
        using (new RenderedGame(store))
        {
            var model = GameModel.Load(GameConfig.Load(Bellhop.Engine.Ambient.RequireWorld().Services.Resources));
            model.Hotel = hotel;
            model.Save();
            // A hotel is played only once the elevator to it is bought.
            for (var from = 1; from < hotel; from++) store.SetInt(GameModel.kIsPurchased + $"Hotel{from}Elevator{from + 1}", 1);
            store.Save();
        }

        return new RenderedGame(store);
    }

    // Between the bottom of the HUD's top band and the top of the banner (or the window's foot without one).
    private static Rectangle View(RenderedGame game, FramePicture picture)
    {
        // The top band is the widest of the HUD's keep-out areas; the others are its buttons.
        var keepOuts = new List<LabelKeepOut>();
        game.World.FindComponents(keepOuts);
        var top = keepOuts.Select(keepOut => game.Pixels(RectTransform.Of(keepOut.SceneObject).Rect)).MaxBy(rect => rect.Width).Bottom;
        var bottom = (float)picture.Height;
        var banner = game.World.FindComponent<AdsOverlay>()?.Banner;
        if (banner is { ActiveInHierarchy: true }) bottom = game.Pixels(RectTransform.Of(banner).Rect).Top;
        return picture.Clip(RectangleF.FromLTRB(0f, top, picture.Width, bottom));
    }
}
