using Bellhop.Desktop.Tests.Rendering;

namespace Bellhop.Desktop.Tests.Display;

/// <summary>
/// Render tests share this collection: it runs alone, since raylib has one window per process, and its fixture fails
/// every test in it when a display is required but missing. In-process drawing shares its one <see cref="RenderWindow"/>.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DisplayCollection : ICollectionFixture<DisplayFixture>, ICollectionFixture<RenderWindow>
{
    public const string Name = "Display";
}
