namespace Bellhop.Game.Tests.Config;

/// <summary>The content folder the test build copies beside the tests.</summary>
internal static class RealContent
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    public static string GameConfigText => File.ReadAllText(Path.Combine(Folder, "GameConfig.json"));
}
