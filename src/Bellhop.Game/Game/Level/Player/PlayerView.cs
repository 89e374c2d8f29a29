using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Level.Units;

namespace Game.Level.Player;

/// <summary>The player character's view; it wears the body mesh of the model bound to it.</summary>
public sealed class PlayerView : UnitStaffView
{
    /// <summary>The point flying cash heads for; set by the content builder.</summary>
    public Transform AimTransform { get; set; } = null!;

    /// <summary>The figure that shows the body; set by the content builder.</summary>
    public CharacterFigure Body { get; set; } = null!;

    /// <summary>The look of every body mesh a character may name; set by the content builder.</summary>
    public IReadOnlyDictionary<string, BodyLook> BodyLooks { get; set; } = new Dictionary<string, BodyLook>();

    public Vector3 AimPosition => AimTransform.Position;

    /// <summary>The class name of the player's current state, for inspection.</summary>
    public string CurrentState { get; set; } = "";

    /// <exception cref="InvalidOperationException">The model names a body mesh this view has no look for.</exception>
    protected override void OnModelChanged(PlayerModel model)
    {
        if (!BodyLooks.TryGetValue(model.BodyMesh, out var look))
        {
            throw new InvalidOperationException(
                $"The player view on '{SceneObject.Name}' has no look for the body mesh \"{model.BodyMesh}\" of character {model.Index}.");
        }

        look.ApplyTo(Body);
    }
}
