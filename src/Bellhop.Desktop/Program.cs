/*
 * Parses the command line and returns the process exit code, running the headless host or the
 * window host according to the parsed options.
 */
using Bellhop.Content;
using Bellhop.Desktop.Host;

namespace Bellhop.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var command = new LaunchCommand();
        var parsed = command.Parse(args);
        // Checked before the action, so bad input ends with BadArguments rather than with what
        // Invoke returns.
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors) Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine("Run with --help to see the options.");
            return ExitCode.BadArguments;
        }

        // --help and --version print and return; everything else starts the game.
        if (parsed.Action is not null) return parsed.Invoke();

        var options = command.Read(parsed);
        return options.Headless
            ? HeadlessHost.Run(options, GameScenes.Create(), GameScenes.Describe)
            : WindowHost.Run(options);
    }
}
