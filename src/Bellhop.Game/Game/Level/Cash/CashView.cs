using Bellhop.Engine.Scene;

namespace Game.Level.Cash;

/// <summary>The scene view of one flying or stacked bill pack, on the bill template.</summary>
public sealed class CashView : Component
{
    /// <summary>The trail effect; hidden unless a flight asks for it. Set by the content builder.</summary>
    public SceneObject GoTrail { get; set; } = null!;

    /// <summary>The node that turns the pack's look; set by the content builder.</summary>
    public Transform Rotation { get; set; } = null!;

    public void ShowTrail() => GoTrail.SetActive(true);

    public void HideTrail() => GoTrail.SetActive(false);
}
