namespace Bellhop.Engine.Scene;

/// <summary>A named builder of a fresh object tree; instantiating calls it on a new, not yet active object.</summary>
public sealed record ObjectTemplate(string Name, Action<SceneObject> Build);
