/*
 * Parses the command line and hands control to one of three jobs: writing the icon, running
 * headless or opening the window. The chosen job's result becomes the process exit code, and parse
 * errors end the run before any option is read.
 */
using Bellhop.Content;
using Bellhop.Desktop.Host;
using Bellhop.Desktop.Interface;

namespace Bellhop.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var command = new LaunchCommand();
        var parsed = command.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors) Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine("Run with --help to see the options.");
            return ExitCode.BadArguments;
        }

        // --help and --version print and return; everything else starts the game.
        if (parsed.Action is not null) return parsed.Invoke();

        var options = command.Read(parsed);
        // An icon path wins over the headless option: the icon is written and no game starts.
        if (options.Icon is { } icon) return WriteIcon(icon);
        return options.Headless
            ? HeadlessHost.Run(options, GameScenes.Create(), GameScenes.Describe)
            : WindowHost.Run(options);
    }

    private static int WriteIcon(string path)
    {
        if (GameIcon.Write(path)) return ExitCode.Success;
        Console.Error.WriteLine($"Could not write the icon to {Path.GetFullPath(path)}.");
        return ExitCode.Failure;
    }
}
