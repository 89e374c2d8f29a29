/*
 * Starts the built program as a child process through DesktopProgram and judges it by exit code,
 * output, error text and the files it leaves. The headless tests cover the summary line, the log,
 * the temporary folder and a long bot-played game; the others make the start fail and expect a
 * short explanation. Assertions on the exit code pass the whole run as their message, so a failure
 * shows what the child printed. Tests that need a folder or file make their own and delete it in a
 * finally block.
 */
using System.Text.RegularExpressions;
using Bellhop.Desktop.Host;
using Bellhop.Desktop.Tests.Process;
using Bellhop.Engine.Diagnostics;

namespace Bellhop.Desktop.Tests.Host;

/// <summary>The built program as a person starts it from a shell.</summary>
public partial class ProgramRunTests
{
    /// <summary>
    /// A null value removes the variable from the child's environment, so these runs find no
    /// display even on a machine that has one.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void Headless_run_prints_one_summary_line_and_logs_beside_the_save()
    {
        var data = Directory.CreateTempSubdirectory("bellhop-data-");
        try
        {
            var run = DesktopProgram.Run(["--headless", "--frames", "120", "--data-dir", data.FullName]);

            Assert.True(run.ExitCode == ExitCode.Success, run.ToString());
            // Other lines may be printed as well, but exactly one may match the summary pattern.
            Assert.Single(run.Output.Split('\n'), line => SummaryLine().IsMatch(line));
            Assert.True(File.Exists(Path.Combine(data.FullName, FileEngineLog.FileName)), run.ToString());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void Fresh_run_leaves_no_temporary_folder_behind()
    {
        var temporary = Directory.CreateTempSubdirectory("bellhop-tmp-");
        try
        {
            // This TMPDIR replaces the one DesktopProgram sets, whose folder is deleted with the
            // run and could not be inspected afterwards.
            var run = DesktopProgram.Run(["--headless", "--fresh", "--seconds", "1"], new Dictionary<string, string?> { ["TMPDIR"] = temporary.FullName });

            Assert.True(run.ExitCode == ExitCode.Success, run.ToString());
            // One second at 60 frames per second.
            Assert.Contains("frames=60 simulated=1.00s", run.Output);
            Assert.Empty(temporary.GetDirectories("bellhop-fresh-*"));
        }
        finally
        {
            temporary.Delete(recursive: true);
        }
    }

    [Fact]
    public void Autoplay_plays_a_new_game_past_its_first_level_through_the_real_input()
    {
        var run = DesktopProgram.Run(["--headless", "--autoplay", "--seconds", "600", "--fresh"]);

        Assert.True(run.ExitCode == ExitCode.Success, run.ToString());
        // 600 seconds at 60 frames each give 36000; the space after the number keeps a longer
        // number from matching.
        var level = Assert.Single(run.Output.Split('\n'), line => line.StartsWith("frames=36000 ", StringComparison.Ordinal));
        // Level 1 is left out of the range, so a bot that never finishes the first level fails the
        // test.
        Assert.Matches(@" hotel=1 level=[2-5]/5$", level);
        AssertNoStackTrace(run);
    }

    /// <summary>
    /// The first two rows have no display either, yet must end with BadArguments: the arguments are
    /// judged before the display is looked for.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "x" }, ExitCode.BadArguments, "--frames must be a positive whole number")]
    [InlineData(new[] { "--unknown" }, ExitCode.BadArguments, "--unknown")]
    [InlineData(new string[0], ExitCode.NoDisplay, "--headless")]
    [InlineData(new[] { "--frames", "30", "--fresh" }, ExitCode.NoDisplay, "xvfb-run")]
    public void Failures_to_start_explain_themselves_without_a_stack_trace(string[] args, int expectedExit, string expectedText)
    {
        var run = DesktopProgram.Run(args, NoDisplay);

        Assert.True(run.ExitCode == expectedExit, run.ToString());
        Assert.Contains(expectedText, run.Error);
        AssertNoStackTrace(run);
    }

    [Fact]
    public void No_display_is_said_in_one_line()
    {
        var run = DesktopProgram.Run([], NoDisplay);

        Assert.Equal("", run.Output);
        Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_start_with_one_line()
    {
        // GetTempFileName creates the file, so the path is taken and no folder can be made there.
        var file = Path.GetTempFileName();
        try
        {
            var run = DesktopProgram.Run(["--headless", "--frames", "1", "--data-dir", file]);

            Assert.True(run.ExitCode == ExitCode.Failure, run.ToString());
            // Trim drops only the outer white space, so anything more on the error stream breaks
            // the equality.
            Assert.Equal($"Bellhop could not start: The data folder {file} is a file, not a folder; move the file away or give another folder with --data-dir.", run.Error.Trim());
            AssertNoStackTrace(run);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Looks in both streams for an exception's name and for the indented "at" that begins a .NET
    /// stack frame.
    /// </summary>
    private static void AssertNoStackTrace(ProgramRun run)
    {
        Assert.DoesNotContain("Exception", run.Error + run.Output);
        Assert.DoesNotContain("   at ", run.Error + run.Output);
    }

    /// <summary>
    /// 120 frames at 60 per second are 2.00 s. The wall time differs between machines, so any whole
    /// number passes, and further key=value pairs may follow.
    /// </summary>
    [GeneratedRegex(@"^frames=120 simulated=2\.00s wall=\d+ms( \S+=\S+)*$")]
    private static partial Regex SummaryLine();
}
