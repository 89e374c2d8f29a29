using System.Drawing;
using System.Numerics;
using Bellhop.Desktop.Tests.Display;
using Game.UI.Hud;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>
/// Price tags of a late hotel drawn where the player walks: none over another, none under the HUD's top band, its
/// buttons or the banner's strip, none cut by the window's edge, and none over the player unless folded to its marker.
/// </summary>
[Collection(DisplayCollection.Name)]
public class PriceTagLayoutTests(RenderWindow window)
{
    // The lobby by the door, beside the desk, the middle of the second area and the back of the third.
    // The lobby by the door, beside the desk, the middle of the second area and the back of the third; then on the spot
    // of the first tag on show, under it.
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
        var folded = 0;
        var hotelTags = new List<Game.Level.Entity.EntityHudView>();
        game.World.FindComponent<Game.Level.LevelView>()!.SceneObject.GetComponentsInChildren(hotelTags);
        var tagSpot = hotelTags.First(tag => tag.Canvas is not null).Transform.Position;
        foreach (var walk in Walks.Append(tagSpot))
        {
            player.NavigationAgent.Warp(walk);
            game.RunSeconds(3f);
            // A tag folds over a few drawn frames.
            for (var frame = 0; frame < 15; frame++)
            {
                game.RunSeconds(1f / 60f);
                window.Draw(game.World);
            }

            var layout = window.Labels;
            // The top band and the banner's strip, each button with its caption, and the guide's prompt while it shows.
            var prompt = game.World.FindComponent<Game.Modules.GuideModule.GuideModuleView>()!.PromptBox.ActiveInHierarchy;
            Assert.Equal(prompt ? 11 : 10, layout.KeepOuts.Count);
            var figure = Assert.Single(layout.Figures);
            var screen = new RectangleF(0f, 0f, width, height);
            var tags = new List<RectangleF>();
            foreach (var label in layout.Labels)
            {
                if (!label.Canvas.KeepsClear || label.IsHidden) continue;
                Assert.True(screen.Contains(label.Bounds), $"At {walk}, a tag at {label.Bounds} is cut by the window's edge.");
                if (label.Bounds.IntersectsWith(figure))
                {
                    Assert.Equal(1f, label.Canvas.Fold);
                    folded++;
                    Assert.False(label.Marker.IntersectsWith(figure), $"At {walk}, a folded tag's marker at {label.Marker} covers the player at {figure}.");
                    continue;
                }

                foreach (var keepOut in layout.KeepOuts)
                    Assert.False(label.Bounds.IntersectsWith(keepOut), $"At {walk}, a tag at {label.Bounds} lies under the HUD at {keepOut}.");
                foreach (var other in tags)
                    Assert.False(label.Bounds.IntersectsWith(other), $"At {walk}, the tags at {label.Bounds} and {other} overlap. ");
                tags.Add(label.Bounds);
            }

            seen += tags.Count;
        }

        Assert.True(seen >= 2 * Walks.Length, $"The walk shows {seen} tags in all, too few to tell.");
        Assert.True(folded > 0, "No tag came over the player, so its folding went untried.");
    }
}
