/*
 * Plays the program twice on one data folder and compares the advertisement clock file after each
 * run. Play runs the bot headless for a number of game seconds, and Clock then reads what that run
 * saved, so Play has to come first. Between the runs the test edits one date in the file by hand,
 * to see whether the next run respects it.
 */
using System.Globalization;
using System.Text.Json;
using Bellhop.Desktop.Host;
using Bellhop.Engine.Platform.Ads;

namespace Bellhop.Desktop.Tests.Process;

/// <summary>The advertisement clocks across real runs of the program on one data folder.</summary>
public sealed class AdsClockRestartTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("bellhop-ads-");

    public void Dispose() => _data.Delete(recursive: true);

    private JsonElement Clock() => JsonDocument.Parse(File.ReadAllText(Path.Combine(_data.FullName, AdsClockFile.FileName))).RootElement;

    private void Play(int seconds)
    {
        var run = DesktopProgram.Run(["--headless", "--autoplay", "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--data-dir", _data.FullName]);
        Assert.True(run.ExitCode == ExitCode.Success, run.ToString());
    }

    [Fact]
    public void A_second_run_carries_on_the_first_runs_play_clock_and_its_last_interstitial_and_brings_no_video_sooner()
    {
        Play(720);
        var first = Clock();
        var played = first.GetProperty("playSeconds").GetDouble();
        var lastInterstitial = first.GetProperty("lastInterstitialAt").GetDouble();
        // A few seconds either way are allowed around the 720 played.
        Assert.InRange(played, 715, 725);
        Assert.InRange(lastInterstitial, AdsMediation.FirstInterstitialAfter, played);

        // As if a video had just been watched: the next run must not bring one before this date.
        var videoAt = DateTimeOffset.UtcNow.AddSeconds(AdsMediation.RewardedReloadAfterWatched);
        var saved = File.ReadAllText(Path.Combine(_data.FullName, AdsClockFile.FileName));
        // The raw text keeps its JSON quotes, so the serialized date, quoted as well, can take its
        // place directly.
        var rewarded = first.GetProperty("rewardedReadyAt").GetRawText();
        File.WriteAllText(Path.Combine(_data.FullName, AdsClockFile.FileName), saved.Replace(rewarded, JsonSerializer.Serialize(videoAt), StringComparison.Ordinal));

        Play(60);
        var second = Clock();

        // The second run adds its 60 seconds to the first run's total instead of starting again
        // from zero.
        Assert.InRange(second.GetProperty("playSeconds").GetDouble(), played + 55, played + 65);
        // Exact equality: the second run must neither show a new interstitial nor lose the old
        // time.
        Assert.Equal(lastInterstitial, second.GetProperty("lastInterstitialAt").GetDouble());
        Assert.Equal(videoAt, second.GetProperty("rewardedReadyAt").GetDateTimeOffset());
    }
}
