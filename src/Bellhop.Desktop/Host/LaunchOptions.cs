namespace Bellhop.Desktop.Host;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int HeadlessDefaultSeed = 1;

    public bool Headless { get; init; }

    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after this many seconds: simulated seconds when headless, real ones in a window.</summary>
    public double? Seconds { get; init; }

    /// <summary>Where to save the last drawn frame as PNG when <see cref="Frames"/> or <see cref="Seconds"/> ends the run.</summary>
    public string? Screenshot { get; init; }

    public string? DataDir { get; init; }

    /// <summary>A new game in a temporary data folder that is deleted at exit.</summary>
    public bool Fresh { get; init; }

    /// <summary>The window size asked for; null means the default, scaled down to fit the monitor.</summary>
    public int? Width { get; init; }

    public int? Height { get; init; }

    public int? Seed { get; init; }

    /// <summary>The play-through bot plays in place of the keyboard and mouse.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Where a window run writes, when it ends, the time of every frame it presented (for the start-up bench).</summary>
    public string? FrameTimes { get; init; }

    /// <summary>A development build: the developer screen and the hotels list are open to the player.</summary>
    public bool Developer { get; init; }

    /// <summary>One screen opened alone over a new game, by its name in <see cref="Scenes.ScreenScenes"/>.</summary>
    public string? Scene { get; init; }

    /// <summary>Where to write the game's icon (PNG or ICO) instead of playing; the release script asks for it.</summary>
    public string? Icon { get; init; }

    /// <summary>The frames a headless run simulates at <paramref name="framesPerSecond"/>; null when nothing ends the run.</summary>
    public long? FramesToSimulate(int framesPerSecond)
    {
        if (Frames is { } frames) return frames;
        if (Seconds is { } seconds) return Math.Max(1L, (long)Math.Ceiling(seconds * framesPerSecond - 1e-9));
        return null;
    }
}
