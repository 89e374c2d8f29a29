using Bellhop.Content.Hotels.Format;
using Bellhop.Engine.Scene;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// What every place builder of one hotel needs: the file, its colours, the level's root object and the holder of each
/// area's places.
/// </summary>
public sealed class HotelBuild
{
    private readonly List<SceneObject> _areaPlaces = [];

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
    public SceneObject Group(string name) => Child(Root, name);

    /// <summary>Called by the area builder, area by area in number order, with the object that holds the area's places.</summary>
    public void AddAreaPlaces(SceneObject places) => _areaPlaces.Add(places);

    /// <summary>
    /// The object under which the places of area <paramref name="area"/> stand: the area shows it once bought and
    /// hides it until then, so nothing of the area stands on the empty ground before.
    /// </summary>
    /// <exception cref="InvalidOperationException">That area has not been built.</exception>
    public SceneObject AreaPlaces(int area)
    {
        if (area < 1 || area > _areaPlaces.Count)
            throw new InvalidOperationException($"Area {area} is not built; build the areas before their places.");
        return _areaPlaces[area - 1];
    }

    /// <summary>A holder for the places of one kind in one area.</summary>
    public SceneObject Group(int area, string name) => Child(AreaPlaces(area), name);

    private static SceneObject Child(SceneObject parent, string name) => parent.Transform.Find(name)?.SceneObject ?? parent.CreateChild(name);
}
