using System.Drawing;
using System.Numerics;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Engine.UI;
using Game.UI.Hud;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>Price tags of a late hotel drawn where the player walks: none over another, none under the HUD's top band or its buttons.</summary>
[Collection(DisplayCollection.Name)]
public class PriceTagLayoutTests(RenderWindow window)
{
    // The lobby by the door, beside the desk, the middle of the second area and the back of the third.
    private static readonly Vector3[] Walks = [new(2.2f, 0f, 2f), new(2.6f, 0f, 4.5f), new(-4f, 0f, 20f), new(4f, 0f, 33f)];

    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void No_two_price_tags_overlap_and_none_slides_under_the_hud(int width, int height)
    {
        var game = LateHotelGame.Start();
        // The screen buttons show once their screens exist; tags keep clear of them too.
        var hud = game.World.FindComponent<GamePlayHudView>()!;
        foreach (var button in new[] { hud.ShopButton, hud.PlayersButton, hud.SettingsButton, hud.HotelsButton }) button.SceneObject.SetActive(true);
        window.Resize(width, height);
        // The window host hands the game the window's size before every frame; the camera's view depends on it.
        game.World.Input.SetWindowSize(width, height);
        var player = game.Hub.Player.View;
        var seen = 0;
        foreach (var walk in Walks)
        {
            player.NavigationAgent.Warp(walk);
            game.RunSeconds(3f);
            window.Draw(game.World);

            var layout = window.Labels;
            Assert.Equal(5, layout.KeepOuts.Count);
            var tags = new List<RectangleF>();
            foreach (var label in layout.Labels)
            {
                if (!label.Canvas.KeepsClear || label.IsHidden || !Shows(label.Bounds, width, height)) continue;
                foreach (var keepOut in layout.KeepOuts)
                    Assert.False(label.Bounds.IntersectsWith(keepOut), $"At {walk}, a tag at {label.Bounds} lies under the HUD at {keepOut}.");
                foreach (var other in tags)
                    Assert.False(label.Bounds.IntersectsWith(other), $"At {walk}, the tags at {label.Bounds} and {other} overlap. ");
                tags.Add(label.Bounds);
            }

            seen += tags.Count;
        }

        Assert.True(seen >= 2 * Walks.Length, $"The walk shows {seen} tags in all, too few to tell.");
    }

    private static bool Shows(RectangleF rect, int width, int height) =>
        rect.Right > 0f && rect.Left < width && rect.Bottom > 0f && rect.Top < height;
}
