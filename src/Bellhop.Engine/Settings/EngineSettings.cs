using System.Reflection;
using System.Runtime.InteropServices;

namespace Bellhop.Engine.Settings;

/// <summary>
/// What the game asks of the platform (frame rate, vertical sync, screen) and what the platform tells the game
/// (device, build, version). The front end applies the first and fills in the second.
/// </summary>
public sealed class EngineSettings
{
    public int TargetFrameRate { get; set; } = 60;

    public bool VerticalSync { get; set; } = true;

    public bool RunInBackground { get; set; }

    public int ScreenWidth { get; set; } = 540;

    public int ScreenHeight { get; set; } = 960;

    public DisplayOrientation Orientation { get; set; } = DisplayOrientation.Portrait;

    public bool KeepAwake { get; set; }

    public bool IsDebugBuild { get; set; }

    /// <summary>On a desktop, the operating system's description (for example "Ubuntu 24.04.1 LTS").</summary>
    public string DeviceModel { get; set; } = RuntimeInformation.OSDescription;

    /// <summary>Empty until the front end sets it, normally from <see cref="Settings.DeviceId.LoadOrCreate"/>.</summary>
    public string DeviceId { get; set; } = "";

    /// <summary>Major.minor.build of the program that started the process.</summary>
    public string ApplicationVersion { get; set; } =
        Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "0.0.0";
}
