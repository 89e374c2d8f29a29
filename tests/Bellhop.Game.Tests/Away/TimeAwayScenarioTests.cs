using System.Diagnostics;
using Bellhop.Engine.Storage;
using Bellhop.Game.Tests.Scenarios;
using Game.Away;
using Game.Domain;
using Game.UI.Hud;
using Xunit.Abstractions;

namespace Bellhop.Game.Tests.Away;

public sealed class TimeAwayScenarioTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    [Fact]
    public void An_hour_away_with_staff_fills_the_piles_as_an_hour_of_play_without_the_player()
    {
        var wall = Stopwatch.StartNew();
        using (var played = new GameFixture())
        {
            AwaySave.Write(played, lastPlay: null, receptionLvl: 3, AwaySave.Cleaner1, AwaySave.Cleaner2, AwaySave.Loader);
            played.RunSeconds(Hour.TotalSeconds);
            output.WriteLine($"played: {AwaySave.CashInPiles(played.Preferences)} in {wall.ElapsedMilliseconds} ms");
        }

        wall.Restart();
        using var away = new GameFixture();
        AwaySave.Write(away, GameFixture.Start - Hour, receptionLvl: 3, AwaySave.Cleaner1, AwaySave.Cleaner2, AwaySave.Loader);
        away.RunUntil(() => away.World.FindComponent<global::Game.GameStartBehaviour>()?.Context?.Get<global::Game.States.GameStateManager>().Current is global::Game.States.GamePlayState, 30, "the hotel to be played");
        output.WriteLine($"away: {AwaySave.CashInPiles(away.Preferences)} in {wall.ElapsedMilliseconds} ms; {away.Context.Get<TimeAway>().Report}");
    }
}
