using Bellhop.Engine;
using Bellhop.Engine.Scene;

namespace Game.Managers;

/// <summary>Loads object templates from the engine's resources by path.</summary>
public sealed class ResourcesManager : IDisposable
{
    private const string _rawCameraTemplatePath = "Prefabs/RawCameraPrefab";
    private const string _playerSlotPath = "Prefabs/PlayerSlot";
    private const string _attributeSlotPath = "Prefabs/AttributeSlot";

    public ObjectTemplate LoadPlayerSlot() => Load(_playerSlotPath);

    public ObjectTemplate LoadAttributeSlot() => Load(_attributeSlotPath);

    public ObjectTemplate LoadRawCameraTemplate() => Load(_rawCameraTemplatePath);

    /// <summary>Templates are built in code and hold nothing that needs unloading; kept so that callers pair every load with a release.</summary>
    public void ReleaseAsset(ObjectTemplate asset) => ArgumentNullException.ThrowIfNull(asset);

    public void Dispose()
    {
    }

    /// <exception cref="InvalidOperationException">No template is registered at the path.</exception>
    private static ObjectTemplate Load(string path) =>
        Ambient.RequireWorld().Services.Templates.TryGetValue(path, out var template)
            ? template
            : throw new InvalidOperationException($"No object template is registered at the resource path \"{path}\".");
}
