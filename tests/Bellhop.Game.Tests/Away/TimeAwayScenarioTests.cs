/*
 * Runs whole games on a simulated clock to check what a player finds after an absence. A test
 * writes a save with AwaySave, starts a GameFixture on it and steps frames until the hotel is
 * played, by which time the run's result is in the piles. It then compares piles, card and last
 * play time with a played baseline or fixed numbers. Piles are read before waiting for the card,
 * since the hotel is already live by then.
 */
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;
using Bellhop.Game.Tests.Scenarios;
using Game;
using Game.Away;
using Game.Domain;
using Game.States;
using Game.UI.Hud;

namespace Bellhop.Game.Tests.Away;

/// <summary>
/// Hotel 1 started after time away: the hotel runs through the absence behind the splash, the piles are then as the
/// staff left them, and the welcome-back card says what happened.
/// </summary>
public sealed class TimeAwayScenarioTests
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);
    private static readonly string[] Staff = [AwaySave.Cleaner1, AwaySave.Cleaner2, AwaySave.Loader];

    [Fact]
    public void An_hour_away_with_staff_fills_the_piles_as_an_hour_played_without_the_player_and_the_card_tells()
    {
        // The baseline game is disposed before the second one starts; only its total is carried
        // over.
        long played;
        using (var game = new GameFixture())
        {
            // With no last play time there is no absence to run, so this hour is earned purely by
            // playing.
            AwaySave.Write(game, lastPlay: null, receptionLvl: 3, Staff);
            game.RunSeconds(Hour.TotalSeconds);
            played = AwaySave.CashInPiles(game.Preferences);
        }

        using var away = new GameFixture();
        AwaySave.Write(away, GameFixture.Start - Hour, receptionLvl: 3, Staff);
        StartUntilPlayed(away);
        // Read as soon as play begins: staff go on earning while the card is awaited, and the
        // card's cash text must match this total.
        var piles = AwaySave.CashInPiles(away.Preferences);
        var card = WaitForTheCard(away);

        // Staffed hours need only agree within a tenth, whereas the hotel without staff must match
        // exactly.
        Assert.InRange(piles, played * 0.9, played * 1.1);
        Assert.True(played > 5000, $"An hour of staff work earned only {played}.");
        Assert.Equal("Away for 1 h 00 min.", card.TimeText.Content);
        Assert.Equal(AwayText.Cash(piles), card.CashText.Content);
        Assert.Matches(@"^Your staff served \d{3,} guests and cleaned \d{3,} rooms\.$", card.StaffText.Content);

        // The player's own cash is not touched, and the last play is now.
        Assert.Equal(100, away.LoadModel().Cash);
        // The stored time has whole seconds only, so it may lag the clock by up to one.
        Assert.Equal(away.Dates.GetUtcNow(), LastPlayTime.Load(away.Preferences)!.Value, TimeSpan.FromSeconds(1));
        new PlayerScreen(away).Click(card.OkButton);
        Assert.False(card.IsActive);
    }

    [Fact]
    public void An_hour_away_without_staff_leaves_the_piles_as_an_hour_without_the_player_and_the_card_says_to_hire()
    {
        long played;
        using (var game = new GameFixture())
        {
            AwaySave.Write(game, lastPlay: null, receptionLvl: 0);
            SavePile(game.Preferences, "Hotel1Room2", 75);
            game.RunSeconds(Hour.TotalSeconds);
            played = AwaySave.CashInPiles(game.Preferences);
        }

        using var away = new GameFixture();
        AwaySave.Write(away, GameFixture.Start - Hour, receptionLvl: 0);
        SavePile(away.Preferences, "Hotel1Room2", 75);
        StartUntilPlayed(away);
        var card = WaitForTheCard(away);

        Assert.Equal(played, AwaySave.CashInPiles(away.Preferences));
        Assert.Equal(AwayText.NoStaff, card.StaffText.Content);
        // Nobody earned anything here, so the 75 shows that the card counts the cash lying on the
        // piles, including what was there before the absence.
        Assert.Equal(AwayText.Cash(75), card.CashText.Content);
    }

    public static TheoryData<string, double, double?> Absences => new()
    {
        // name, hours since the last play (negative: the clock was set back), hours run (none: no run)
        { "half a minute is a restart, not time away", 30.0 / 3600, null },
        { "a clock set back earns nothing", -1, null },
        { "a clock jumped three days ahead runs the cap", 72, 2 },
        { "two hours and a half run the cap", 2.5, 2 },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void The_run_is_as_long_as_the_absence_up_to_the_cap_and_never_after_a_clock_set_back(string name, double hoursAway, double? hoursRun)
    {
        using var away = new GameFixture();
        // Subtracting -1 hour puts the last play one hour after the start, which is how the
        // set-back clock is made.
        AwaySave.Write(away, GameFixture.Start - TimeSpan.FromHours(hoursAway), receptionLvl: 3, Staff);
        SavePile(away.Preferences, "Hotel1Room2", 75);
        var timeAway = StartUntilPlayed(away);
        var piles = AwaySave.CashInPiles(away.Preferences);
        away.RunUntil(() => !Hud<SplashScreenHudView>(away).IsActive, 5, "the splash to go");

        // The view is found whether shown or not, so an inactive card is a result to check and not
        // a failed lookup.
        var card = Hud<WelcomeBackHudView>(away);
        Assert.True(hoursRun is not null == card.IsActive, name);
        if (hoursRun is { } run)
        {
            Assert.Contains($"the hotel ran the first {AwayText.Duration(TimeSpan.FromHours(run))}", card.TimeText.Content);
            Assert.True(piles > 75, name);
        }
        else
        {
            // The pile saved beforehand must be left exactly as it was, neither raised nor lost.
            Assert.Equal(75, piles);
            Assert.Null(timeAway.Report);
        }

        // Only the set-back clock leaves this line in the log; a plain restart also earns nothing
        // but says nothing about it.
        Assert.Equal(hoursAway < 0, away.InfoLines.Any(line => line.Contains("nothing is earned")));
        Assert.Empty(away.Log.MessagesAt(LogLevel.Warning));
    }

    [Fact]
    public void A_stop_during_the_run_loses_nothing_and_a_stop_after_it_does_not_credit_the_absence_again()
    {
        var store = new MemoryPreferences();
        // Real-time work lets the run go on across several frames, so the test can look at the
        // save in the middle of it.
        using var away = new GameFixture(store, realTimeWork: true);
        AwaySave.Write(away, GameFixture.Start - Hour, receptionLvl: 3, Staff);
        SavePile(store, "Hotel1Room2", 75);
        // Three frames bring the start as far as the run; errors are checked first so that a
        // failed start isn't mistaken for a run that never began.
        away.RunFrames(3);
        Assert.Empty(away.Log.MessagesAt(LogLevel.Error));
        Assert.True(away.Context.Get<TimeAway>().IsRunning);

        // While the run works on a thread of its own the splash shows it, and the save is as it was.
        var timeAway = away.Context.Get<TimeAway>();
        // Holds what was on record at this moment, as a stop here would leave it; a second game is
        // started from it below.
        var duringRun = store.Reopen();
        // The limit is in wall time because the run's thread doesn't follow the simulated clock.
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (timeAway.IsRunning)
        {
            Assert.True(wall.Elapsed < TimeSpan.FromMinutes(1), "The run did not end within a minute.");
            Assert.True(Hud<SplashScreenHudView>(away).IsActive);
            away.RunFrames(1);
            Thread.Sleep(1);
        }

        Assert.Equal(75, AwaySave.CashInPiles(duringRun));
        Assert.Equal(GameFixture.Start - Hour, LastPlayTime.Load(duringRun));
        var afterRun = store.Reopen();
        Assert.True(AwaySave.CashInPiles(afterRun) > 5000);
        Assert.Equal(GameFixture.Start, LastPlayTime.Load(afterRun));

        // Started again from the save a stop during the run left, the whole absence runs; from the save after it, none.
        using (var again = new GameFixture(duringRun, start: GameFixture.Start + TimeSpan.FromMinutes(1)))
        {
            var report = StartUntilPlayed(again).Report;
            Assert.NotNull(report);
            // The last play was an hour before the first start and this start is a minute after
            // it: 3600 + 60 = 3660 seconds, give or take one.
            Assert.InRange(report.Plan.Away.TotalSeconds, 3659, 3661);
        }

        // Thirty seconds after the recorded time counts as a restart, so there is no report and
        // the piles stay equal.
        using var restarted = new GameFixture(afterRun, start: GameFixture.Start + TimeSpan.FromSeconds(30));
        Assert.Null(StartUntilPlayed(restarted).Report);
        Assert.Equal(AwaySave.CashInPiles(afterRun), AwaySave.CashInPiles(restarted.Preferences));
    }

    [Fact]
    public void While_played_the_save_keeps_the_time_of_the_last_play_with_every_save()
    {
        using var game = new GameFixture();
        AwaySave.Write(game, lastPlay: null, receptionLvl: 3, Staff);
        StartUntilPlayed(game);
        game.RunSeconds(90);
        // The test doesn't save after play begins, so a time within two seconds of the clock must
        // come from the game's own saves.
        var saved = ((MemoryPreferences)game.Preferences).Reopen();
        Assert.Equal(game.Dates.GetUtcNow(), LastPlayTime.Load(saved)!.Value, TimeSpan.FromSeconds(2));
    }

    private static WelcomeBackHudView WaitForTheCard(GameFixture game)
    {
        var card = Hud<WelcomeBackHudView>(game);
        game.RunUntil(() => card.IsActive, 5, "the welcome-back card");
        return card;
    }

    private static TimeAway StartUntilPlayed(GameFixture game)
    {
        // The context is null until the start behaviour exists, so the early frames simply count
        // as not yet played.
        game.RunUntil(() => Context(game)?.Get<GameStateManager>().Current is GamePlayState, 60, "the hotel to be played");
        return game.Context.Get<TimeAway>();
    }

    private static global::Injection.Context? Context(GameFixture game) => game.World.FindComponent<GameStartBehaviour>()?.Context;

    private static void SavePile(IPreferences store, string place, long cash)
    {
        // Written in the invariant culture so the text doesn't vary with the machine, then saved
        // so that a reopened store has it too.
        store.SetString(GameModel.kCash + place, cash.ToString(System.Globalization.CultureInfo.InvariantCulture));
        store.Save();
    }

    private static T Hud<T>(GameFixture game) where T : class => Assert.Single(game.GameView.Huds.OfType<T>());
}
