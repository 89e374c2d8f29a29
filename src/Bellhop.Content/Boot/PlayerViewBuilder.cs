using System.Numerics;
using Bellhop.Engine.Animation;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Level.Player;

namespace Bellhop.Content.Boot;

/// <summary>
/// The player character's view: a figure that wears the body of the chosen character, its walking agent and
/// animator, the points carried supplies stack on and flying cash heads for, and the figure price tags never cover.
/// </summary>
public static class PlayerViewBuilder
{
    public const string ObjectName = "Player";

    private static readonly Vector3 _inventoryHolderPosition = new(0f, 1.2f, 0.4f);
    private static readonly Vector3 _aimPosition = new(0f, 1f, 0f);
    private const float FigureHeight = 1.9f;
    private const float FigureHalfWidth = 0.45f;

    // Shared by every player view: nothing changes a look once made.
    private static readonly Dictionary<string, BodyLook> _bodyLooks = BodyLooks();

    /// <summary>The bodies a character of the game configuration may wear.</summary>
    public static IReadOnlyCollection<string> BodyNames => _bodyLooks.Keys;

    public static PlayerView Build(Scene scene)
    {
        var player = scene.CreateRoot(ObjectName);
        var view = player.AddComponent<PlayerView>();
        view.Animator = player.AddComponent<AnimationController>();
        view.NavigationAgent = player.AddComponent<NavigationAgent>();
        var body = player.CreateChild("Body");
        view.LocalTransform = body.Transform;
        view.Body = body.AddComponent<CharacterFigure>();
        view.Body.Animator = view.Animator;
        view.InventoryHolder = player.CreateChild("InventoryHolder").Transform;
        view.InventoryHolder.LocalPosition = _inventoryHolderPosition;
        view.AimTransform = player.CreateChild("Aim").Transform;
        view.AimTransform.LocalPosition = _aimPosition;
        view.BodyLooks = _bodyLooks;
        // Price tags fold away while they would hide the character.
        player.AddComponent(new LabelUncovered { Height = FigureHeight, HalfWidth = FigureHalfWidth });
        return view;
    }

    // One look per body named by the characters of the game configuration.
    private static Dictionary<string, BodyLook> BodyLooks()
    {
        var skin = new Color(0.96f, 0.78f, 0.64f);
        var darkSkin = new Color(0.62f, 0.43f, 0.3f);
        var brownHair = new Color(0.32f, 0.2f, 0.12f);
        var blondHair = new Color(0.86f, 0.7f, 0.36f);
        var trousers = new Color(0.2f, 0.22f, 0.3f);
        // Keys compare ordinally, so a lookup must match the letter case exactly: "bellhopmale"
        // does not find "BellhopMale".
        return new Dictionary<string, BodyLook>(StringComparer.Ordinal)
        {
            ["BellhopMale"] = new(FigureLook.Male, skin, brownHair, new Color(0.8f, 0.12f, 0.12f), trousers),
            ["BellhopFemale"] = new(FigureLook.Female, skin, blondHair, new Color(0.8f, 0.12f, 0.12f), trousers),
            ["PorterMale"] = new(FigureLook.Male, darkSkin, brownHair, new Color(0.12f, 0.5f, 0.22f), trousers),
            ["ConciergeFemale"] = new(FigureLook.Female, skin, brownHair, new Color(0.2f, 0.25f, 0.72f), trousers),
            ["ManagerMale"] = new(FigureLook.Male, skin, blondHair, new Color(0.12f, 0.12f, 0.14f), trousers),
        };
    }
}
