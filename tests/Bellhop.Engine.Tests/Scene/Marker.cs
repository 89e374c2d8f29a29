using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tests.Scene;

/// <summary>A component that only carries a name, to see which objects a search returns.</summary>
public sealed class Marker : Component
{
    public string Tag { get; init; } = "";
}
