/*
 * Draws one world twice, first while its preferences store cannot write the save and again once it
 * can, and counts coloured pixels in the notice's band to tell whether the notice is shown. The
 * store and the world stay the same between the pictures, so only the outcome of the save differs.
 */
using System.Drawing;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;
using RaylibColor = Raylib_cs.Color;

namespace Bellhop.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public class SaveFailureNoticeTests(RenderWindow window)
{
    // The notice's band under the top bar, in the 540 × 960 window (reference units 190 to 266, drawn at half size).
    private static readonly Rectangle Band = new(0, 95, 540, 38);

    [DisplayFact]
    public void The_notice_shows_while_saves_fail_and_goes_once_one_is_written()
    {
        window.Resize(RenderWindow.DefaultWidth, RenderWindow.DefaultHeight);
        var folder = Directory.CreateTempSubdirectory("bellhop-notice-");
        try
        {
            // A folder where the save should go makes its writes fail, as a full disk would.
            var blocker = folder.CreateSubdirectory(JsonFilePreferences.FileName);
            using var store = new JsonFilePreferences(folder.FullName, new CapturingEngineLog());
            // A value has to change and be flushed before the first picture, so that the write has
            // already failed when the world is drawn.
            store.SetInt("a", 1);
            store.Save();
            store.Flush();
            var world = RenderWorld.Create("Notice", static _ => { }, store);

            var failing = window.Draw(world);
            // With the folder gone the file name is free. No second Save is called, so Flush alone
            // has to write the save that failed before.
            blocker.Delete();
            store.Flush();
            var saved = window.Draw(world);

            // The band holds 540 × 38 = 20,520 pixels, so red must fill about a tenth of it.
            Assert.True(failing.CountIn(Band, IsNoticeRed) > 2000, "no notice while the save failed");
            Assert.True(failing.CountIn(Band, IsInk) > 200, "the notice has no text");
            Assert.Equal(0, saved.CountIn(Band, IsNoticeRed));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Cannot overlap with IsInk: red needs green below 90, ink needs it above 230.
    /// </summary>
    private static bool IsNoticeRed(RaylibColor pixel) => pixel.R > 140 && pixel.G < 90 && pixel.B < 90;

    private static bool IsInk(RaylibColor pixel) => pixel.R > 230 && pixel.G > 230 && pixel.B > 220;
}
