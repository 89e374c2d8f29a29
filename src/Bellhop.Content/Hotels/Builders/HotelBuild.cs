using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>What every place builder of one hotel needs: the file, its colours and the level's root object.</summary>
public sealed class HotelBuild
{
    public HotelBuild(HotelLayout layout, SceneObject root)
    {
        Layout = layout;
        Root = root;
        Levels = layout.Looks.Select(LevelColors.From).ToArray();
        Styles = layout.RoomStyles.Select(StyleColors.From).ToArray();
    }

    public HotelLayout Layout { get; }

    public SceneObject Root { get; }

    /// <summary>Entry i is the look of hotel level i + 1.</summary>
    public IReadOnlyList<LevelColors> Levels { get; }

    public IReadOnlyList<StyleColors> Styles { get; }

    /// <summary>A holder under the root for the places of one kind.</summary>
    public SceneObject Group(string name) => Root.Transform.Find(name)?.SceneObject ?? Root.CreateChild(name);
}
