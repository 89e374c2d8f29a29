namespace Bellhop.Engine.Resources;

/// <summary>
/// Text assets of a content folder: the asset "hotels/hotel1" is the file hotels/hotel1.json.
/// Names are relative paths with '/' between folders; a name that would reach outside the folder is refused.
/// </summary>
public sealed class ContentResources : IResources
{
    public const string Extension = ".json";

    private readonly string _root;
    private readonly string _rootWithSeparator;

    public ContentResources(string contentFolder)
    {
        ArgumentNullException.ThrowIfNull(contentFolder);
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder));
        _rootWithSeparator = Path.EndsInDirectorySeparator(_root) ? _root : _root + Path.DirectorySeparatorChar;
    }

    public string Folder => _root;

    /// <exception cref="ArgumentException">The name is empty, rooted, or has an empty, "." or ".." segment or a backslash.</exception>
    public string? LoadText(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <exception cref="ArgumentException">As for <see cref="LoadText"/>.</exception>
    public string PathOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0 || Path.IsPathRooted(name) || name.Contains('\\') || name.Contains('\0'))
            throw BadName(name);
        foreach (var segment in name.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == ".." || segment.Trim().Length == 0)
                throw BadName(name);

        var path = Path.GetFullPath(Path.Combine(_root, name + Extension));
        // The checks above already keep the path inside; this guards against what they did not foresee.
        if (!path.StartsWith(_rootWithSeparator, StringComparison.Ordinal)) throw BadName(name);
        return path;
    }

    private ArgumentException BadName(string name) =>
        new($"Asset name \"{name}\" is not a relative path inside the content folder {_root}", nameof(name));
}
