using Bellhop.Engine.Animation;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Rendering;

/// <summary>
/// A person built from simple shapes by the renderer, standing on its transform's origin and facing +Z. Its pose
/// follows the animation controller on its own object or the nearest one above it: layer 0 picks the motion,
/// layer 1's weight is how much the arms carry.
/// </summary>
public sealed class CharacterFigure : Component
{
    public FigureLook Look { get; set; } = FigureLook.Male;

    public Color SkinColor { get; set; } = new(0.96f, 0.78f, 0.64f);

    public Color HairColor { get; set; } = new(0.32f, 0.2f, 0.12f);

    public Color ShirtColor { get; set; } = new(0.22f, 0.5f, 0.86f);

    /// <summary>The trousers, or the skirt of a female figure.</summary>
    public Color TrousersColor { get; set; } = new(0.2f, 0.22f, 0.3f);

    /// <summary>From the soles to the top of the head, in world units before the transform's scale.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>How far above its origin a lying figure's back rests (the mattress of a bed).</summary>
    public float LieHeight { get; set; } = 0.55f;

    public bool Visible { get; set; } = true;

    /// <summary>The controller the pose follows; found when the figure is enabled unless set.</summary>
    public AnimationController? Animator { get; set; }

    public FigurePose CurrentPose()
    {
        var animator = Animator;
        if (animator is null) return FigurePoses.Evaluate(FigureMotion.Stand, (float)World.Time, 0f);
        var motion = FigurePoses.MotionOf(animator.CurrentState());
        var carrying = animator.LayerCount > 1 ? animator.GetLayerWeight(1) : 0f;
        return FigurePoses.Evaluate(motion, animator.CurrentTime(), carrying);
    }

    protected internal override void OnEnabled()
    {
        Animator ??= FindAnimator();
        World.Rendering.Register(this);
    }

    protected internal override void OnDisabled() => World.Rendering.Unregister(this);

    private AnimationController? FindAnimator()
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            var found = node.SceneObject.GetComponent<AnimationController>();
            if (found is not null) return found;
        }

        return null;
    }
}
