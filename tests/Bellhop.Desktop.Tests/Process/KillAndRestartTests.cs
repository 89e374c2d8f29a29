using Bellhop.Desktop.Host;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;
using Xunit.Abstractions;

namespace Bellhop.Desktop.Tests.Process;

/// <summary>
/// The real program played by the bot on a file store, killed with SIGKILL at random moments and started again on the
/// same save, over and over. Headless runs hundreds of times faster than real time, so "at most the last second" is
/// many simulated minutes there; what must hold exactly is that every save left behind is whole (it parses, loads
/// without a word, nothing is moved aside as damaged), that the game finds nothing in it to repair or report (progress
/// short of the purchases that earned it would be raised with a warning), and that nothing earned ever goes back from
/// one restart to the next.
/// BELLHOP_KILL_TRIALS sets the number of kills for a longer soak (50 by default).
/// </summary>
public sealed class KillAndRestartTests(ITestOutputHelper output) : IDisposable
{
    private const int DefaultTrials = 50;
    private static readonly TimeSpan ShortestLife = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan LongestLife = TimeSpan.FromMilliseconds(1800);

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("bellhop-kill-");

    public void Dispose() => _data.Delete(recursive: true);

    [Fact]
    public void Killed_at_random_moments_the_game_always_restarts_from_a_whole_save_and_never_loses_what_was_earned()
    {
        var trials = Environment.GetEnvironmentVariable("BELLHOP_KILL_TRIALS") is { } text && int.TryParse(text, out var asked) ? asked : DefaultTrials;
        var seed = Environment.TickCount;
        var random = new Random(seed);
        output.WriteLine($"{trials} kills, random seed {seed}");

        SavedProgress? saved = null;
        var savePath = Path.Combine(_data.FullName, JsonFilePreferences.FileName);
        var savedBytes = Array.Empty<byte>();
        var changed = 0;
        var staleness = new List<double>();
        // On a busy machine many kills land before the hotel is played at all; more kills are made then, up to three
        // times the number asked for, until a tenth of the number asked for caught the game saving as it ran.
        var wanted = Math.Max(1, trials / 10);
        var killed = 0;
        for (var trial = 1; trial <= trials || (changed < wanted && trial <= 3 * trials); trial++)
        {
            killed = trial;
            var life = ShortestLife + (LongestLife - ShortestLife) * random.NextDouble();
            DateTime killedAt;
            using (var game = DesktopProgram.Start(["--headless", "--autoplay", "--seconds", "1000000", "--data-dir", _data.FullName]))
            {
                Thread.Sleep(life);
                if (game.HasExited) Assert.Fail($"kill {trial}: the game ended by itself\n{game.WaitForExit(TimeSpan.Zero)}");
                killedAt = DateTime.UtcNow;
                game.Kill();
            }

            var when = $"kill {trial} after {life.TotalMilliseconds:0} ms (seed {seed})";
            var now = SavedProgress.Read(_data.FullName);
            if (saved is not null)
            {
                Assert.True(now is not null, $"{when}: the save is gone");
                now.AssertContinues(saved, when);
            }

            if (now is not null)
            {
                var bytes = File.ReadAllBytes(savePath);
                if (!bytes.AsSpan().SequenceEqual(savedBytes))
                {
                    changed++;
                    staleness.Add((killedAt - File.GetLastWriteTimeUtc(savePath)).TotalMilliseconds);
                }

                savedBytes = bytes;
            }

            saved = now ?? saved;
        }

        // A last run that ends normally carries on from the same save.
        var last = DesktopProgram.Run(["--headless", "--autoplay", "--seconds", "60", "--data-dir", _data.FullName]);
        Assert.True(last.ExitCode == ExitCode.Success, last.ToString());
        var final = SavedProgress.Read(_data.FullName);
        Assert.NotNull(final);
        if (saved is not null) final.AssertContinues(saved, "the last, normal run");

        // Every restart read a save the game really had: nothing out of range, no progress short of the purchases
        // that earned it (the game would say so as it repairs it), no temporary file it could not clear.
        Assert.Empty(LogProblems());

        staleness.Sort();
        output.WriteLine(
            $"the save changed in {changed} of {killed} kills; age of the save at the kill, median {Percentile(staleness, 0.5):0} ms, " +
            $"max {Percentile(staleness, 1):0} ms; last run: {last.Output.Trim()}");
        // Saves reach the disk while the game runs, not only when it starts or quits.
        Assert.True(changed >= wanted, $"the save changed in only {changed} of {killed} kills");
        Assert.True(final.Value("IsPurchasedHotel1Room1") == 1, "the first room was never bought");
        Assert.True(Directory.GetFiles(_data.FullName, JsonFilePreferences.FileName + ".*.tmp").Length <= 1, "temporary files pile up");
    }

    // A headless run's dates run on its virtual clock from the real time it starts at, hundreds of times faster: a date
    // the advertisement package saved late in one run (a welcome-back card at a hotel switch) lies in the real future at
    // the next start, which the package rightly reads as now and says so. That is the harness's clock, not the save.
    private const string AdsClockAhead = "is further ahead than its rule allows";

    private List<string> LogProblems()
    {
        var problems = new List<string>();
        foreach (var line in File.ReadLines(Path.Combine(_data.FullName, FileEngineLog.FileName)))
        {
            if (line.Contains(AdsClockAhead, StringComparison.Ordinal)) continue;
            if (line.Contains("[WARNING]", StringComparison.Ordinal) || line.Contains("[ERROR]", StringComparison.Ordinal)
                || line.Contains("[EXCEPTION]", StringComparison.Ordinal))
                problems.Add(line);
        }

        return problems;
    }

    private static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? double.NaN : sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(share * sorted.Count))];
}
