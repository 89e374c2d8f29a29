/*
 * Pins how command-line arguments become LaunchOptions and which combinations are refused.
 * Accepted lines go through Read, which parses them with a LaunchCommand, insists on a clean
 * result and then turns that same result into options. Refused lines call Parse directly and look
 * through the error messages. The last test leaves the parser out and checks how frames or seconds
 * become the number of frames a headless run simulates.
 */
using Bellhop.Desktop.Host;

namespace Bellhop.Desktop.Tests.Host;

public class LaunchCommandTests
{
    [Fact]
    public void No_arguments_start_the_window_with_defaults()
    {
        var options = Read();

        // Two separate instances are compared by value, so a default that differs between the
        // parser and LaunchOptions fails here.
        Assert.Equal(new LaunchOptions(), options);
    }

    [Fact]
    public void Every_option_reaches_the_launch_options()
    {
        // The -7 after --seed must be read as its value, not as another option. --headless,
        // --fresh and --seconds are left to the next test because each is refused beside options
        // given here.
        var options = Read("--frames", "90", "--screenshot", "shot.png", "--data-dir", "saves", "--width", "300", "--height", "500", "--seed", "-7", "--autoplay", "--developer", "--frame-times", "frames.txt");

        Assert.Equal(
            new LaunchOptions { Frames = 90, Screenshot = "shot.png", DataDir = "saves", Width = 300, Height = 500, Seed = -7, Autoplay = true, Developer = true, FrameTimes = "frames.txt" },
            options);
    }

    [Fact]
    public void Headless_fresh_run_by_seconds()
    {
        var options = Read("--headless", "--fresh", "--seconds", "2.5");

        Assert.True(options.Headless);
        Assert.True(options.Fresh);
        Assert.Equal(2.5, options.Seconds);
    }

    [Fact]
    public void A_screen_alone_plays_a_new_game_in_a_temporary_folder()
    {
        var options = Read("--scene", "Room-Style", "--frames", "300", "--screenshot", "style.png");

        Assert.Equal("Room-Style", options.Scene);
        // --fresh was not given: --scene alone turns it on.
        Assert.True(options.Fresh);
    }

    /// <summary>
    /// Each expected text is a fragment of the message. 1e999 overflows a double to infinity and
    /// NaN is no number, so a check for greater than zero alone would not refuse both. --headless
    /// --autoplay shows that autoplay does not count as a way of ending the run.
    /// </summary>
    [Theory]
    [InlineData("--frames x", "--frames must be a positive whole number, not \"x\"")]
    [InlineData("--frames 0", "--frames must be a positive whole number")]
    [InlineData("--width -5", "--width must be a positive whole number")]
    [InlineData("--height 2.5", "--height must be a positive whole number")]
    [InlineData("--seconds 0", "--seconds must be a positive number of seconds")]
    [InlineData("--seconds NaN", "--seconds must be a positive number of seconds")]
    [InlineData("--seconds 1e999", "--seconds must be a positive number of seconds")]
    [InlineData("--seed twelve", "--seed must be a whole number")]
    [InlineData("--frames 10 --seconds 2", "not both")]
    [InlineData("--headless", "--headless needs --frames or --seconds")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--headless --frames 5 --width 300", "cannot be combined with --headless")]
    [InlineData("--headless --frames 5 --frame-times f.txt", "--frame-times times a window's frames")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames or --seconds")]
    [InlineData("--frames 5 --screenshot shot.jpg", "must end in .png")]
    [InlineData("--fresh --data-dir saves", "cannot be combined with --data-dir")]
    [InlineData("--speed 3", "--speed")]
    [InlineData("--headless --autoplay", "--headless needs --frames or --seconds")]
    [InlineData("--autoplay yes", "yes")]
    [InlineData("--icon bellhop.bmp", "must end in .png or .ico")]
    [InlineData("--scene lobby", "--scene takes one of play, shop,")]
    [InlineData("--scene shop --headless --frames 5", "--scene opens a screen in a window")]
    [InlineData("--scene shop --data-dir saves", "cannot be combined with --headless, --data-dir or --autoplay")]
    public void Bad_arguments_are_refused_with_a_message(string arguments, string expected)
    {
        // Splitting at single spaces means no argument in these rows can hold a space, so blank
        // paths have their own test below.
        var result = new LaunchCommand().Parse(arguments.Split(' '));

        // One matching error is enough; the same line may raise others too.
        Assert.Contains(result.Errors, error => error.Message.Contains(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--autoplay")]
    [InlineData("--autoplay --fresh --seconds 60")]
    [InlineData("--autoplay --headless --frames 600 --seed 3 --data-dir saves")]
    [InlineData("--autoplay --frames 300 --screenshot shot.png --width 360")]
    public void Autoplay_goes_with_either_host_and_every_way_of_ending(string arguments)
    {
        Assert.True(Read(arguments.Split(' ')).Autoplay);
    }

    [Theory]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--screenshot", "--screenshot needs a file name")]
    public void Blank_paths_are_refused(string option, string expected)
    {
        // The blank is passed as an argument of its own, and --frames gives the screenshot the run
        // length it needs.
        var result = new LaunchCommand().Parse([option, " ", "--frames", "1"]);

        Assert.Contains(result.Errors, error => error.Message == expected + ".");
    }

    /// <summary>
    /// Seconds are multiplied by the 60 frames per second passed below and rounded up: 1.005 s is
    /// 60.3 frames, so 61, and 0.001 s still runs 1. With neither value there is no limit and the
    /// result is null.
    /// </summary>
    [Theory]
    [InlineData(120, null, 120)]
    [InlineData(null, 2.0, 120)]
    [InlineData(null, 1.005, 61)]
    [InlineData(null, 0.001, 1)]
    [InlineData(null, null, null)]
    public void Headless_runs_the_frames_asked_for(int? frames, double? seconds, int? expected)
    {
        var options = new LaunchOptions { Frames = frames, Seconds = seconds };

        Assert.Equal((long?)expected, options.FramesToSimulate(60));
    }

    /// <summary>
    /// The checks come before the options are read, so a refused line fails on its parse errors and
    /// not on a puzzling option value.
    /// </summary>
    private static LaunchOptions Read(params string[] args)
    {
        var command = new LaunchCommand();
        var result = command.Parse(args);
        Assert.Empty(result.Errors);
        Assert.Null(result.Action);
        return command.Read(result);
    }
}
