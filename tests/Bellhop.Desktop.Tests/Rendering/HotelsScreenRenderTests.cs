/*
 * Starts the game's own scenes from a prepared save in hotel 2, opens the hotel list by a tap on
 * the HUD's button and checks each slot in the drawn picture. Time moves only through Run, which
 * advances the virtual clock and the world together, so loading, the tap and the opening of the
 * list each need frames run after them. Slots are judged by counts of gold and blue pixels inside
 * their rectangles, and the locked one also by its text.
 */
using System.Drawing;
using System.Numerics;
using Bellhop.Content;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;
using Bellhop.Engine.Resources;
using Bellhop.Engine.Storage;
using Bellhop.Engine.Timing;
using Bellhop.Engine.UI;
using Game.UI;
using Game.UI.Hud;
using Xunit.Abstractions;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>
/// The real game in the City Tower, with the hotel list opened from the gameplay HUD's button, drawn as the window
/// draws it: the Seaside Inn to go back to, the City Tower marked, the Alpine Lodge locked until the tower's elevator is bought.
/// </summary>
[Collection(DisplayCollection.Name)]
public class HotelsScreenRenderTests(RenderWindow window, ITestOutputHelper output)
{
    /// <summary>Kept beside the test assembly so that a person can look at what the test saw.</summary>
    public static string PicturePath => Path.Combine(AppContext.BaseDirectory, "HotelsScreen.png");

    [DisplayFact]
    public void The_hotel_list_shows_every_hotel_with_the_current_one_marked_a_go_button_on_an_open_one_and_a_lock_on_the_next()
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        var clock = new VirtualClock();
        var store = new MemoryPreferences();
        // The save places the player in hotel 2. Only the elevator from 1 to 2 is marked as
        // bought, so hotel 3 stays locked.
        store.SetString("model", "{\"Player\":0,\"Cash\":5000,\"Hotel\":2,\"InventoryTypes\":[],\"JoystickVisibility\":false}");
        store.SetInt("IsPurchasedHotel1Elevator2", 1);
        // A fixed seed, date and virtual clock make each run play out the same way, whatever the
        // machine's speed.
        var services = new WorldServices(new CapturingEngineLog(), store, new ContentResources(ContentFolder.Locate()), new SeededRandom(1), clock,
            new VirtualTimeProvider(new DateTimeOffset(2024, 6, 1, 12, 0, 0, TimeSpan.Zero), clock));
        var world = new World(services, GameScenes.Create());
        // Set before the scene loads, so that code asking Ambient for the world while loading
        // finds this one.
        Ambient.World = world;
        world.Input.SetWindowSize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        world.LoadSceneAlone(0);
        Run(world, clock, 150);

        var gameView = world.FindComponent<GameView>()!;
        var hotelsButton = gameView.Huds.OfType<GamePlayHudView>().Single().HotelsButton;
        Tap(world, hotelsButton.SceneObject);
        Run(world, clock, 20);
        var picture = window.Draw(world, PicturePath);
        output.WriteLine("Hotels screen picture: " + PicturePath);

        var slots = new List<HotelSlotView>();
        world.FindComponents(slots);
        Assert.Equal([1, 2, 3], slots.Select(slot => slot.SlotHotelSceneIndex));
        // UI rectangles are in reference units; this factor turns them into pixels of the picture.
        var scale = ScreenFit.Scale(new Vector2(picture.Width, picture.Height));
        foreach (var slot in slots)
        {
            var rect = RectTransform.Of(slot.SceneObject).Rect;
            var region = picture.Clip(new RectangleF(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale));
            var gold = picture.CountIn(region, pixel => pixel.R > 190 && pixel.G is > 110 and < 170 && pixel.B < 60);
            var blue = picture.CountIn(region, pixel => pixel.B > 200 && pixel.R < 90 && pixel.G is > 110 and < 170);
            // Hotel 1 needs a blue go button; hotel 2 needs the gold mark and next to no blue,
            // since one cannot go where one already is; hotel 3 needs no blue, a visible lock and
            // the text naming what opens it.
            var shown = slot.SlotHotelSceneIndex switch
            {
                1 => blue > 400,
                2 => gold > 100 && blue < 20,
                _ => blue < 20 && slot.LockHolder.ActiveInHierarchy && slot.LockText.Content == "OPEN THE ELEVATOR OF CITY TOWER FIRST",
            };
            Assert.True(shown, $"Hotel {slot.SlotHotelSceneIndex}: {gold} gold and {blue} blue pixels.");
            // A slot drawn as a flat or empty panel has few colours and fails here even if the
            // counts above fit.
            Assert.InRange(picture.DistinctColoursIn(region), 40, int.MaxValue);
        }
    }

    private static void Run(World world, VirtualClock clock, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The clock goes first, and the world gets the same step, so time read from the
            // services agrees with the time the frame is given.
            clock.Advance();
            world.Frame(1f / clock.FramesPerSecond);
        }
    }

    private static void Tap(World world, Bellhop.Engine.Scene.SceneObject target)
    {
        var rect = RectTransform.Of(target).Rect;
        // The pointer works in window pixels, so the centre of the rectangle is scaled up from
        // reference units.
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f) * ScreenFit.Scale(world.Input.WindowSize);
        // Press and release fall on the same point with no frame between them, which makes a tap
        // and not a drag; the caller runs frames afterwards to let it take effect.
        world.Pointer.PointerDown(centre);
        world.Pointer.PointerUp(centre);
    }
}
