using System.Diagnostics;
using Bellhop.Autoplay;
using Bellhop.Engine;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Timing;

namespace Bellhop.Desktop.Host;

/// <summary>
/// Runs the game without a window on a virtual clock, one frame of 1/60 s per step, and prints one summary line. With
/// --autoplay the bot sets the input before every frame. A quit signal ends the run early, saved, like its last frame.
/// </summary>
public static class HeadlessHost
{
    /// <param name="describe">Extra summary text about the finished world (for example the hotel played).</param>
    public static int Run(LaunchOptions options, IReadOnlyList<SceneDefinition> buildList, Func<World, string> describe) =>
        HostSession.Run(options, session =>
        {
            var frames = options.FramesToSimulate(VirtualClock.DefaultFramesPerSecond)
                ?? throw new InvalidOperationException("A headless run needs --frames or --seconds.");
            var clock = new VirtualClock();
            var dates = new VirtualTimeProvider(TimeProvider.System.GetUtcNow(), clock, TimeZoneInfo.Local);
            var world = session.CreateWorld(buildList, clock, dates, options.Seed ?? LaunchOptions.HeadlessDefaultSeed);
            var frameSeconds = 1f / clock.FramesPerSecond;
            var bot = options.Autoplay ? new PlayerBot(world) : null;

            var wall = Stopwatch.StartNew();
            world.LoadSceneAlone(0);
            for (long frame = 0; frame < frames && !session.QuitRequested; frame++)
            {
                bot?.BeforeFrame();
                clock.Advance();
                world.Frame(frameSeconds);
            }

            world.Quit();
            wall.Stop();
            Console.Out.WriteLine(RunSummary.Format(world.FrameCount, clock.Elapsed, wall.Elapsed, describe(world)));
            return ExitCode.Success;
        });
}
