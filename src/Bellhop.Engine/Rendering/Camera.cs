using System.Numerics;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Rendering;

/// <summary>
/// A perspective view from its transform: +Z of the transform looks into the scene. Screen points are pixels
/// from the top-left corner of the viewport, with the distance along the view axis as Z.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 40f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 200f;

    public Color Background { get; set; } = new(0.55f, 0.75f, 0.9f);

    /// <summary>When set, the camera draws into this texture instead of the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The main camera draws the window; others draw only into their texture.</summary>
    public bool IsMain { get; set; }

    public Vector3 WorldToScreenPoint(Vector3 worldPoint, Vector2 viewportSize)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var depth = local.Z;
        var safeDepth = MathF.Abs(depth) < 1e-5f ? 1e-5f : depth;
        var tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = viewportSize.X / Math.Max(1f, viewportSize.Y);
        var ndcX = local.X / safeDepth / (tanHalf * aspect);
        var ndcY = local.Y / safeDepth / tanHalf;
        return new Vector3((ndcX + 1f) * 0.5f * viewportSize.X, (1f - ndcY) * 0.5f * viewportSize.Y, depth);
    }

    /// <summary>
    /// From world space to the view space of a right-handed drawing API: X right, Y up, looking down −Z. The world is
    /// left-handed, so this mirrors Z; it turns the winding of triangles around, which the drawer must undo.
    /// </summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) *
        Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(Transform.Rotation))) *
        Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>From <see cref="ViewMatrix"/> space to clip space with depth −1 (near) to 1 (far); <paramref name="aspect"/> is width ÷ height.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var focal = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        var depth = NearClip - FarClip;
        return new Matrix4x4(
            focal / aspect, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (FarClip + NearClip) / depth, -1f,
            0f, 0f, 2f * FarClip * NearClip / depth, 0f);
    }

    /// <summary>From world space to clip space for a viewport of this size in pixels; it agrees with <see cref="WorldToScreenPoint"/>.</summary>
    public Matrix4x4 ViewProjection(Vector2 viewportSize) => ViewMatrix * ProjectionMatrix(viewportSize.X / Math.Max(1f, viewportSize.Y));

    /// <summary>The world-space direction through a screen point, from the camera's position.</summary>
    public Vector3 ScreenPointToDirection(Vector2 screenPoint, Vector2 viewportSize)
    {
        var tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = viewportSize.X / Math.Max(1f, viewportSize.Y);
        var ndcX = screenPoint.X / Math.Max(1f, viewportSize.X) * 2f - 1f;
        var ndcY = 1f - screenPoint.Y / Math.Max(1f, viewportSize.Y) * 2f;
        var local = Vector3.Normalize(new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f));
        return Vector3.Transform(local, Transform.Rotation);
    }

    protected internal override void OnEnabled() => World.Rendering.Register(this);

    protected internal override void OnDisabled() => World.Rendering.Unregister(this);
}
