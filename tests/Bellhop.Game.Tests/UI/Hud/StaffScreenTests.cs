/*
 * Checks the staff screen, where the player tries on characters, selects unlocked ones and sees
 * what locked ones still require. Opening it moves the real player in front of a preview camera
 * and swaps the lights, and closing has to undo that and restore the saved character. Tests drive
 * the screen by clicks, then compare the slots, the player's model and the saved state. Slots are
 * found by searching the game world and addressed by position, 0 to 4, so the order of the
 * characters matters throughout.
 */
using System.Text.RegularExpressions;
using Bellhop.Engine.Storage;
using Bellhop.Game.Tests.Ads;
using Bellhop.Game.Tests.Config;
using global::Game.Config;
using global::Game.UI;
using global::Game.UI.Hud;

namespace Bellhop.Game.Tests.UI.Hud;

public class StaffScreenTests
{
    /// <summary>
    /// Opening tag the attribute labels put before a bonus; the expected texts add the closing tag
    /// themselves.
    /// </summary>
    private const string Green = "<color=#00FF00FF>";

    [Fact]
    public void Opening_lifts_the_player_in_front_of_the_preview_camera_and_lists_every_character_with_its_attributes()
    {
        using var ads = new AdsGame(AdsProviderType.Fake);
        var opened = new List<bool>();
        ads.Game.Hub.ON_PLAYERS_HUD_OPEN += opened.Add;

        ads.OpenStaff();

        var slots = Slots(ads);
        Assert.Equal(["MAX", "LILY", "OSCAR", "MIA", "LEO"], slots.Select(slot => slot.LabelText.Content));
        Assert.Equal([true, false, false, false, false], slots.Select(slot => slot.SelectedText.SceneObject.ActiveSelf));
        // Locked characters carry a padlock, with the count of ads watched or days logged in where there is one.
        Assert.Equal([false, false, true, true, true], slots.Select(slot => slot.LockBadge.ActiveSelf));
        // The third and fourth slots show progress, and the fourth already stands at 1 of 3 in a
        // new game. The fifth is locked without a count, so its progress text is hidden.
        Assert.Equal(["0/3", "1/3"], slots.Skip(2).Take(2).Select(slot => slot.LockProgressText.Content));
        Assert.False(slots[4].LockProgressText.SceneObject.ActiveSelf);
        Assert.Equal(["3", "4.5", "12"], Values(slots[0]));
        // The bonus is already part of the first figure: 4.5, as in the first slot, plus 0.5 gives
        // 5.
        Assert.Equal(["3", "5 (" + Green + "+0.5</color>)", "12"], Values(slots[1]));
        Assert.Equal([true], opened);

        var preview = Assert.Single(Components<RawCameraView>(ads));
        Assert.Same(preview.Camera.TargetTexture, ads.Staff.RawImage.Texture);
        // Needed beside the check above, which would also pass if both textures were null.
        Assert.NotNull(preview.Camera.TargetTexture);
        Assert.True(preview.Camera.IsActiveAndEnabled);
        // The player itself stands at the preview spot, not a copy, which is why closing must put
        // it back.
        Assert.Equal(preview.SpawnPlace.Position, ads.Game.GameView.PlayerView.Position);
        Assert.False(ads.Game.GameView.Light.IsActiveAndEnabled);
        Assert.True(ads.Game.GameView.UILight.IsActiveAndEnabled);
        // The character on show at opening is the saved one, so there is nothing to select.
        Assert.False(ads.Staff.SelectButton.SceneObject.ActiveSelf);
        Assert.False(ads.Staff.MessageHolder.ActiveSelf);
    }

    [Fact]
    public void Trying_on_a_locked_character_shows_its_message_and_closing_dresses_the_player_in_the_saved_one_again()
    {
        using var ads = new AdsGame(AdsProviderType.Fake);
        var player = ads.Game.Hub.Player;
        // Taken before the screen opens, because opening moves the player.
        var standing = player.View.Position;
        ads.OpenStaff();

        ads.Screen.Click(Slots(ads)[2].Button);

        Assert.Equal(2, player.Model.Index);
        Assert.Equal("PorterMale", player.View.Model?.BodyMesh);
        Assert.True(ads.Staff.MessageHolder.ActiveSelf);
        Assert.Contains("WATCH ADS", ads.Staff.MessageText.Content, StringComparison.Ordinal);
        Assert.False(ads.Staff.SelectButton.SceneObject.ActiveSelf);

        ads.Screen.Click(ads.Staff.CloseButton);
        ads.Game.RunFrames(1);

        Assert.False(ads.Staff.IsActive);
        Assert.Equal(0, player.Model.Index);
        Assert.Equal(standing, player.View.Position);
        Assert.True(ads.Game.GameView.Light.IsActiveAndEnabled);
        Assert.False(ads.Game.GameView.UILight.IsActiveAndEnabled);
        // The preview camera goes away with the screen, and the image must let go of its texture
        // too.
        Assert.Empty(Components<RawCameraView>(ads));
        Assert.Null(ads.Staff.RawImage.Texture);
    }

    [Fact]
    public void With_a_saved_character_that_does_not_exist_closing_after_trying_on_a_locked_one_dresses_the_player_in_character_0()
    {
        var store = new MemoryPreferences();
        using (var setup = new AdsGame(AdsProviderType.Fake, store))
        {
            // Index 99 is outside the five characters. It is saved and the game disposed of before
            // the next one starts from the same store.
            setup.Model.Player = 99;
            setup.Model.Save();
        }

        using var ads = new AdsGame(AdsProviderType.Fake, store.Reopen());
        var player = ads.Game.Hub.Player;
        ads.OpenStaff();
        ads.Screen.Click(Slots(ads)[2].Button);
        // Shows that the try-on took effect, so the 0 expected at the end comes from closing and
        // is not merely left from the start.
        Assert.Equal(2, player.Model.Index);

        ads.Screen.Click(ads.Staff.CloseButton);
        ads.Game.RunFrames(1);

        Assert.Equal(0, player.Model.Index);
        Assert.Equal(0, ads.Game.LoadModel().Player);
    }

    [Fact]
    public void Selecting_an_unlocked_character_saves_it_moves_the_mark_and_keeps_it_after_closing()
    {
        using var ads = new AdsGame(AdsProviderType.Fake);
        ads.OpenStaff();
        // Fetched once and read again after the selection, so the mark has to move on these same
        // slot views.
        var slots = Slots(ads);

        ads.Screen.Click(slots[1].Button);
        Assert.True(ads.Staff.SelectButton.SceneObject.ActiveSelf);
        ads.Screen.Click(ads.Staff.SelectButton);

        Assert.Equal(1, ads.Game.LoadModel().Player);
        Assert.Equal([false, true, false, false, false], slots.Select(slot => slot.SelectedText.SceneObject.ActiveSelf));
        // Once the character on show is the saved one, the button hides again.
        Assert.False(ads.Staff.SelectButton.SceneObject.ActiveSelf);

        ads.Screen.Click(ads.Staff.CloseButton);
        Assert.Equal(1, ads.Game.Hub.Player.Model.Index);
        // 5 is the total the second slot lists, so the chosen character's bonus reaches the
        // player's model and not just the label.
        Assert.Equal(5f, ads.Game.Hub.Player.Model.WalkSpeed);
    }

    [Fact]
    public void A_character_behind_watched_ads_unlocks_when_the_count_reaches_the_target_it_was_first_shown_with()
    {
        var preferences = new MemoryPreferences();
        using (var first = new AdsGame(AdsProviderType.Fake, preferences))
        {
            // Showing the character once fixes its target at 3. The two ads counted afterwards
            // leave it one short.
            first.OpenStaff();
            first.Screen.Click(first.Staff.CloseButton);
            first.Model.SaveWatchAdsTimes();
            first.Model.SaveWatchAdsTimes();
        }

        var raised = Regex.Replace(RealContent.GameConfigText, "\"watchAdsTimes\": 3", "\"watchAdsTimes\": 5");
        using var second = new AdsGame(AdsProviderType.Fake, preferences, configText: raised);
        second.OpenStaff();
        second.Screen.Click(Slots(second)[2].Button);
        // One left means 3 minus 2; the raised target of 5 would leave three. Line breaks become
        // spaces first, so the match doesn't depend on where the message wraps.
        Assert.Contains("1</color> LEFT", second.Staff.MessageText.Content.Replace("\n", " ", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.False(second.Staff.SelectButton.SceneObject.ActiveSelf);
        second.Screen.Click(second.Staff.CloseButton);

        second.Model.SaveWatchAdsTimes();
        // The third ad is counted while the screen is closed, and the slots are looked up afresh
        // after it opens again.
        second.OpenStaff();
        second.Screen.Click(Slots(second)[2].Button);

        Assert.False(second.Staff.MessageHolder.ActiveSelf);
        Assert.True(second.Staff.SelectButton.SceneObject.ActiveSelf);
    }

    private static List<PlayerSlotView> Slots(AdsGame ads) => Components<PlayerSlotView>(ads);

    /// <summary>
    /// Searches the whole game world and returns an empty list when nothing matches, which the
    /// check after closing relies on.
    /// </summary>
    private static List<T> Components<T>(AdsGame ads) where T : class
    {
        var found = new List<T>();
        ads.Game.World.FindComponents(found);
        return found;
    }

    /// <summary>
    /// Reads the attribute labels in child order, lazily, as the caller enumerates. Each child of
    /// the scroll content must carry an AttributeSlotView, or the read throws.
    /// </summary>
    private static IEnumerable<string> Values(PlayerSlotView slot)
    {
        var content = slot.AttributesScroll.Content.Transform;
        for (var i = 0; i < content.ChildCount; i++) yield return content.GetChild(i).SceneObject.GetComponent<AttributeSlotView>()!.ValueText.Content;
    }
}
