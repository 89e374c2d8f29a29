using Bellhop.Engine.Resources;

namespace Bellhop.Game.Tests.Config;

/// <summary>Resources holding at most one text asset, reported under a content-like path.</summary>
internal sealed class InMemoryResources : IResources
{
    private readonly string _name;
    private readonly string? _text;

    public InMemoryResources(string name, string? text)
    {
        _name = name;
        _text = text;
    }

    public string? LoadText(string name) => name == _name ? _text : null;

    public string PathOf(string name) => "content/" + name + ".json";
}
