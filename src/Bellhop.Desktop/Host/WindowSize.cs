namespace Bellhop.Desktop.Host;

/// <summary>The size of the game window in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    // Leaves room for panels and the title bar.
    public const float MonitorShare = 0.9f;

    /// <summary>The asked size, or the default; either missing side follows the default portrait shape.</summary>
    public static WindowSize From(LaunchOptions options) => (options.Width, options.Height) switch
    {
        ({ } width, { } height) => new WindowSize(width, height),
        ({ } width, null) => new WindowSize(width, Math.Max(1, width * LaunchOptions.DefaultHeight / LaunchOptions.DefaultWidth)),
        (null, { } height) => new WindowSize(Math.Max(1, height * LaunchOptions.DefaultWidth / LaunchOptions.DefaultHeight), height),
        _ => new WindowSize(LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight),
    };

    /// <summary>This size scaled down, keeping its shape, to fit within <see cref="MonitorShare"/> of the monitor; never scaled up.</summary>
    public WindowSize FitTo(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return this;
        var scale = Math.Min(1f, Math.Min(monitorWidth * MonitorShare / Width, monitorHeight * MonitorShare / Height));
        return scale >= 1f ? this : new WindowSize(Math.Max(1, (int)(Width * scale)), Math.Max(1, (int)(Height * scale)));
    }
}
