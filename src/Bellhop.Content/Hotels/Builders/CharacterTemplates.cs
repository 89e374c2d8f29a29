/*
 * Turns a fixed table of character looks into object templates whose roots carry a unit view, an
 * animator and a navigation agent. Customers walks the customer table and Receptionist takes its
 * single look; both go through Create, which hands the template a callback that runs Build with
 * that look. Build puts the behaviour on the root and the drawn figure on a child, and links the
 * two through the view and the shared animator.
 */
using Bellhop.Engine.Animation;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Config.Players;
using Game.Level.Units;

namespace Bellhop.Content.Hotels.Builders;

/// <summary>
/// The object templates of the characters the game drives by itself: one per customer look (men and women in
/// different shirts and hair) and the receptionist in the hotel's uniform. Each is a unit view over a figure, an
/// animator and a walking agent.
/// </summary>
public static class CharacterTemplates
{
    private static readonly Color LightSkin = new(0.96f, 0.78f, 0.64f);
    private static readonly Color MidSkin = new(0.8f, 0.6f, 0.45f);
    private static readonly Color DarkSkin = new(0.55f, 0.38f, 0.27f);
    private static readonly Color BrownHair = new(0.32f, 0.2f, 0.12f);
    private static readonly Color BlondHair = new(0.86f, 0.7f, 0.36f);
    private static readonly Color BlackHair = new(0.1f, 0.09f, 0.08f);
    private static readonly Color RedHair = new(0.65f, 0.28f, 0.14f);
    private static readonly Color Jeans = new(0.22f, 0.3f, 0.5f);
    private static readonly Color Khaki = new(0.62f, 0.55f, 0.4f);
    private static readonly Color Charcoal = new(0.2f, 0.22f, 0.26f);

    /// <summary>
    /// Static fields are set in the order they are written, so the colours above must stay before
    /// this table and the receptionist's look, or both would read them unset.
    /// </summary>
    private static readonly CharacterLook[] CustomerLooks =
    [
        new("CustomerMaleGreen", FigureLook.Male, LightSkin, BrownHair, new Color(0.3f, 0.68f, 0.36f), Jeans),
        new("CustomerFemaleYellow", FigureLook.Female, LightSkin, BlondHair, new Color(0.96f, 0.78f, 0.24f), Charcoal),
        new("CustomerMaleOrange", FigureLook.Male, DarkSkin, BlackHair, new Color(0.95f, 0.52f, 0.2f), Khaki),
        new("CustomerFemalePurple", FigureLook.Female, MidSkin, BlackHair, new Color(0.6f, 0.36f, 0.78f), Jeans),
        new("CustomerMaleTeal", FigureLook.Male, MidSkin, RedHair, new Color(0.2f, 0.65f, 0.7f), Charcoal),
        new("CustomerFemalePink", FigureLook.Female, DarkSkin, BrownHair, new Color(0.93f, 0.45f, 0.6f), Khaki),
    ];

    private static readonly CharacterLook ReceptionistLook =
        new("Receptionist", FigureLook.Female, LightSkin, BrownHair, new Color(0.16f, 0.24f, 0.5f), Charcoal);

    /// <summary>One template per customer look, in look order.</summary>
    public static ObjectTemplate[] Customers()
    {
        // Sized from the table, so a new look needs only a new row there; template i belongs to
        // row i.
        var templates = new ObjectTemplate[CustomerLooks.Length];
        for (var i = 0; i < templates.Length; i++) templates[i] = Create(CustomerLooks[i]);
        return templates;
    }

    public static ObjectTemplate Receptionist() => Create(ReceptionistLook);

    private static ObjectTemplate Create(CharacterLook look) => new(look.Name, root => Build(root, look));

    private static void Build(SceneObject root, CharacterLook look)
    {
        var view = root.AddComponent<UnitView>();
        view.Animator = root.AddComponent<AnimationController>();
        view.NavigationAgent = root.AddComponent<NavigationAgent>();
        // Only the female figure gives the female type; a figure of another kind would count as
        // male.
        view.Sex = look.Figure == FigureLook.Female ? UnitSexType.Female : UnitSexType.Male;

        // The figure sits on a child, so the view can move or turn the body through LocalTransform
        // without moving the root that the agent is on.
        var body = root.CreateChild("Body");
        view.LocalTransform = body.Transform;
        // The animator must already be on the view here, because the figure is given the same
        // instance.
        body.AddComponent(new CharacterFigure
        {
            Look = look.Figure,
            SkinColor = look.Skin,
            HairColor = look.Hair,
            ShirtColor = look.Shirt,
            TrousersColor = look.Trousers,
            Animator = view.Animator,
        });
    }

    private sealed record CharacterLook(string Name, FigureLook Figure, Color Skin, Color Hair, Color Shirt, Color Trousers);
}
