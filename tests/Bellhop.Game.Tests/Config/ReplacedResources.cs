using Bellhop.Engine.Resources;

namespace Bellhop.Game.Tests.Config;

/// <summary>The real content with one asset's text replaced, for starting the game with one broken file.</summary>
internal sealed class ReplacedResources(string name, string text) : IResources
{
    private readonly ContentResources _real = new(RealContent.Folder);

    public string? LoadText(string asset) => asset == name ? text : _real.LoadText(asset);

    public string PathOf(string asset) => _real.PathOf(asset);
}
