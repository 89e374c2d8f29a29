namespace Bellhop.Engine.Scene;

/// <summary>A loaded scene of the build list: its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly World _world;

    internal Scene(World world, int buildIndex, string name)
    {
        _world = world;
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }

    public string Name { get; }

    /// <summary>False while the scene is being built; its objects run no hooks until it is loaded.</summary>
    public bool IsLoaded { get; private set; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    public SceneObject CreateRoot(string name)
    {
        var root = new SceneObject(_world, name);
        root.AttachToScene(this);
        root.RefreshActivation();
        return root;
    }

    // Over a copy: a waking component may destroy its own root or move it to another scene.
    internal void MarkLoaded()
    {
        IsLoaded = true;
        foreach (var root in _roots.ToArray())
        {
            if (root.OwnScene == this) root.RefreshActivation();
        }
    }

    /// <summary>
    /// Destroys the roots last to first; destroy hooks may take other roots with them. The scene stops being loaded
    /// first, so that objects its hooks leave behind in it never wake and go with the rest.
    /// </summary>
    internal void DestroyAll()
    {
        IsLoaded = false;
        while (_roots.Count > 0) _roots[^1].Destroy();
    }

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        _roots.Remove(root);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }
}
