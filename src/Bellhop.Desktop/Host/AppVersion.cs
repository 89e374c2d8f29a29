using System.Reflection;

namespace Bellhop.Desktop.Host;

/// <summary>
/// The game's version: the Version of the desktop project file, the one value the splash, the window's title, the
/// start-up line and --version all show.
/// </summary>
public static class AppVersion
{
    public static string Text { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
