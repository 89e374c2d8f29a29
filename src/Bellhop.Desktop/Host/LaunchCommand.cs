/*
 * Turns the argument list into LaunchOptions in two calls: Parse, then Read on the same result
 * once it is known to hold no errors. The constructor ties the rules to the option fields: custom
 * parsers convert and range-check the numbers, validators check the texts one by one, and a
 * validator on the root command checks options against each other. A broken rule adds an error to
 * the result and does not throw, so one parse can report several mistakes. Read looks values up by
 * the same option fields, and an option left out comes back as null or false.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Bellhop.Desktop.Scenes;

namespace Bellhop.Desktop.Host;

/// <summary>The command line: its options, their checks, and the <see cref="LaunchOptions"/> they make.</summary>
public sealed class LaunchCommand
{
    private readonly RootCommand _root;
    private readonly Option<bool> _headless = new("--headless") { Description = "Run without a window on a virtual clock" };
    private readonly Option<int?> _frames = new("--frames") { Description = "Stop after N frames", HelpName = "N" };
    private readonly Option<double?> _seconds = new("--seconds") { Description = "Stop after S seconds", HelpName = "S" };
    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Save the last frame as PNG when --frames or --seconds ends the run",
        HelpName = "FILE",
    };
    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        Description = "Folder for the saved game and the log",
        HelpName = "DIR",
    };
    private readonly Option<bool> _fresh = new("--fresh") { Description = "Start a new game in a temporary data folder, deleted at exit" };
    private readonly Option<int?> _width = new("--width") { Description = "Window width in pixels (default 540)", HelpName = "PIXELS" };
    private readonly Option<int?> _height = new("--height") { Description = "Window height in pixels (default 960)", HelpName = "PIXELS" };
    private readonly Option<int?> _seed = new("--seed") { Description = "Seed of the random numbers (headless default 1)", HelpName = "N" };
    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "A bot plays the game in place of the keyboard and mouse" };
    private readonly Option<string?> _frameTimes = new("--frame-times")
    {
        Description = "Write the time of every presented frame, and the bytes allocated in it, to FILE when the window closes",
        HelpName = "FILE",
    };
    private readonly Option<bool> _developer = new("--developer") { Description = "Development build: the settings screen opens the developer screen" };
    private readonly Option<string?> _scene = new("--scene")
    {
        Description = "Open one screen alone over a new game, with sample data: " + ScreenScenes.Names,
        HelpName = "NAME",
    };
    private readonly Option<string?> _icon = new("--icon")
    {
        Description = "Write the game's icon as FILE (.png or .ico) and exit",
        HelpName = "FILE",
    };

    public LaunchCommand()
    {
        // Only options listed here are recognised on the command line, so a new one needs its
        // field, a place in this list and a line in Read.
        _root = new RootCommand("Bellhop: run a chain of hotels.")
        {
            _headless, _frames, _seconds, _screenshot, _dataDir, _fresh, _width, _height, _seed, _autoplay, _developer, _scene, _icon, _frameTimes,
        };
        // These parsers replace the library's own conversion, which would let zero and negative
        // numbers through.
        _frames.CustomParser = ParsePositiveWholeNumber;
        _width.CustomParser = ParsePositiveWholeNumber;
        _height.CustomParser = ParsePositiveWholeNumber;
        _seconds.CustomParser = ParsePositiveSeconds;
        // Zero and negative seeds are valid, so the seed gets the parser without a lower limit.
        _seed.CustomParser = ParseWholeNumber;
        RequireText(_screenshot, "a file name");
        RequireText(_dataDir, "a folder");
        RequireText(_frameTimes, "a file name");
        RequireText(_icon, "a file name");
        _icon.Validators.Add(result =>
        {
            var name = result.GetValueOrDefault<string?>();
            // A blank name is passed over because RequireText already reports it, so one mistake
            // gives one message. The case of the ending does not matter: "hotel.ICO" passes,
            // "hotel.jpg" does not.
            if (!string.IsNullOrWhiteSpace(name) && !name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && !name.EndsWith(".ico", StringComparison.OrdinalIgnoreCase))
                result.AddError($"--icon writes a PNG or an ICO file; \"{name}\" must end in .png or .ico.");
        });
        _screenshot.Validators.Add(result =>
        {
            var name = result.GetValueOrDefault<string?>();
            if (!string.IsNullOrWhiteSpace(name) && !name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                result.AddError($"--screenshot saves a PNG file; \"{name}\" must end in .png.");
        });
        _scene.Validators.Add(result =>
        {
            var name = result.GetValueOrDefault<string?>();
            // The name is looked up here so that a misspelt one stops at the command line with the
            // list of valid names; the window host later takes the result of the same lookup as
            // not null.
            if (name is null || ScreenScenes.Find(name) is null) result.AddError($"--scene takes one of {ScreenScenes.Names}, not \"{name}\".");
        });
        _root.Validators.Add(CheckCombinations);
    }

    /// <summary>Parses the arguments; the result's errors are the messages to show, its action (if any) is --help or --version.</summary>
    public ParseResult Parse(IReadOnlyList<string> args) => _root.Parse(args);

    /// <summary>The options of a parse without errors.</summary>
    public LaunchOptions Read(ParseResult result) => new()
    {
        Headless = result.GetValue(_headless),
        Frames = result.GetValue(_frames),
        Seconds = result.GetValue(_seconds),
        Screenshot = result.GetValue(_screenshot),
        DataDir = result.GetValue(_dataDir),
        // A screen alone shows sample data, never a player's save.
        Fresh = result.GetValue(_fresh) || result.GetValue(_scene) is not null,
        Width = result.GetValue(_width),
        Height = result.GetValue(_height),
        Seed = result.GetValue(_seed),
        Autoplay = result.GetValue(_autoplay),
        Developer = result.GetValue(_developer),
        Scene = result.GetValue(_scene),
        Icon = result.GetValue(_icon),
        FrameTimes = result.GetValue(_frameTimes),
    };

    /// <summary>
    /// Shared by --frames, --width and --height. The null returned with an error is only a
    /// placeholder, as Read is meant for parses without errors.
    /// </summary>
    private static int? ParsePositiveWholeNumber(ArgumentResult result)
    {
        var text = SingleToken(result);
        // SingleToken has already added its error, so a second message here would only repeat it.
        if (text is null) return null;
        // NumberStyles.None takes digits alone: "540" gives 540, while "+540", "-1", " 5" and
        // "1,000" fail to parse, as does "3000000000", which overflows an int. "0" parses and is
        // then refused by the range check.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0) return value;
        result.AddError($"{OptionName(result)} must be a positive whole number, not \"{text}\".");
        return null;
    }

    private static void RequireText(Option<string?> option, string what) =>
        option.Validators.Add(result =>
        {
            // Catches an argument that is there but blank, such as "" or a few spaces from an
            // unset shell variable.
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>())) result.AddError($"{option.Name} needs {what}.");
        });

    private static int? ParseWholeNumber(ArgumentResult result)
    {
        var text = SingleToken(result);
        if (text is null) return null;
        // A leading sign is allowed, so "-7" gives -7; a fraction, or a number outside the range
        // of an int, is an error.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        result.AddError($"{OptionName(result)} must be a whole number, not \"{text}\".");
        return null;
    }

    private static double? ParsePositiveSeconds(ArgumentResult result)
    {
        var text = SingleToken(result);
        if (text is null) return null;
        // The invariant culture makes the point the decimal sign on every machine: "1.5" and "2e1"
        // (20) pass, "1,5" does not. "Infinity" parses and is above zero, so IsFinite is what
        // keeps out a run without an end.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && value > 0)
            return value;
        result.AddError($"{OptionName(result)} must be a positive number of seconds, not \"{text}\".");
        return null;
    }

    private static string? SingleToken(ArgumentResult result)
    {
        if (result.Tokens.Count == 1) return result.Tokens[0].Value;
        result.AddError($"{OptionName(result)} needs one value.");
        return null;
    }

    /// <summary>
    /// The parsers are shared, so the message takes its name from the option that holds the
    /// argument, as in "--width".
    /// </summary>
    private static string OptionName(ArgumentResult result) => (result.Parent as OptionResult)?.Option.Name ?? result.Argument.Name;

    private void CheckCombinations(CommandResult result)
    {
        // True only for an option typed by the user: one left out has no result, or an implicit
        // one made from a default.
        bool Given(Option option) => result.GetResult(option) is { Implicit: false };

        // Switches are read by value and not by presence, so "--headless false" counts as a run
        // with a window.
        var headless = result.GetValue(_headless);
        var ends = Given(_frames) || Given(_seconds);
        if (Given(_frames) && Given(_seconds)) result.AddError("Give --frames or --seconds, not both.");
        if (result.GetValue(_fresh) && Given(_dataDir)) result.AddError("--fresh uses a temporary data folder; it cannot be combined with --data-dir.");
        // The checks are independent and each adds its own message: "--headless --screenshot
        // a.png" breaks this one, the next one and the one that wants an end for the screenshot,
        // three errors in all.
        if (headless && !ends) result.AddError("--headless needs --frames or --seconds to know when to stop.");
        if (headless && Given(_screenshot)) result.AddError("--screenshot needs a window; it cannot be combined with --headless.");
        if (headless && (Given(_width) || Given(_height))) result.AddError("--width and --height size the window; they cannot be combined with --headless.");
        if (headless && Given(_frameTimes)) result.AddError("--frame-times times a window's frames; it cannot be combined with --headless.");
        if (Given(_screenshot) && !ends) result.AddError("--screenshot needs --frames or --seconds to end the run.");
        // --fresh is not refused with --scene, because Read turns Fresh on for a scene anyway;
        // that temporary folder is also why --data-dir cannot go with it.
        if (Given(_scene) && (headless || Given(_dataDir) || result.GetValue(_autoplay)))
            result.AddError("--scene opens a screen in a window over a new game; it cannot be combined with --headless, --data-dir or --autoplay.");
    }
}
