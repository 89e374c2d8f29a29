namespace Bellhop.Engine.UI;

/// <summary>
/// Marks a rectangle of a screen canvas that world labels keep out of, such as the HUD's top band: a label laid
/// out clear of others that would slide under it is pushed below it instead.
/// </summary>
public sealed class LabelKeepOut : Scene.Component
{
    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"The keep-out area on '{SceneObject.Name}' has no rectangle transform.");

    protected internal override void OnEnabled() => World.Rendering.Register(this);

    protected internal override void OnDisabled() => World.Rendering.Unregister(this);
}
