/*
 * Builds a fixed scene of rooms, people, cash, world canvases and a HUD, and exposes the parts
 * that tests read or operate. Create passes RenderWorld a callback that runs the constructor,
 * whose Build calls the Build methods in turn under one root object. BuildPeople only places the
 * people and lists in _people what each should play; Pose plays it once the world has loaded and
 * run its first frame. The controls, texts and camera are stored in properties while building, so
 * they can be used once Create returns.
 */
using System.Numerics;
using Bellhop.Content.Boot;
using Bellhop.Content.Hotels.Builders;
using Bellhop.Content.Hotels.Format;
using Bellhop.Content.Hotels.Geometry;
using Bellhop.Engine;
using Bellhop.Engine.Animation;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using EngineScene = Bellhop.Engine.Scene.Scene;
using Image = Bellhop.Engine.UI.Image;

namespace Bellhop.Desktop.Tests.Rendering;

/// <summary>
/// One picture with every kind of thing the game draws: tiled and planked floors, walls, beds, the reception desk,
/// men and women in each pose, an occupied room's night cover over one sleeper, a stack of bill packs, a price tag, a fill bar, and a HUD with rich text, a button, a
/// slider and a full-window touch area (as the joystick's) that records the pointer. Built from the content's own
/// geometry and character templates on a plain engine world.
/// </summary>
public sealed class RenderFixtureScene
{
    public const string TagInfo = "ROOM";
    public const string TagPrice = "<sprite=\"CashIcon\" index=0> 250";
    /// <summary>
    /// The × lies outside ASCII, so the HUD's font must have a glyph for it as well as for the
    /// plain letters.
    /// </summary>
    public const string HudMessage = "Earn <color=#FFC928FF>2× cash</color> <sprite=\"AdsIcon\" index=0> for <sprite=\"ClockIcon\" index=0> 5:00";

    public static readonly Color ButtonColor = new(0.3f, 0.78f, 0.36f);
    /// <summary>
    /// Public because the drag test compares a drawn pixel of the slider with this colour.
    /// </summary>
    public static readonly Color SliderFill = new(1f, 0.66f, 0.18f);

    private static readonly Color LobbyTone = new(0.95f, 0.93f, 0.88f);
    private static readonly Color LobbyAlt = new(0.86f, 0.8f, 0.72f);
    private static readonly Color PlankTone = new(0.8f, 0.62f, 0.44f);
    private static readonly Color PlankAlt = new(0.74f, 0.56f, 0.39f);
    private static readonly Color WallColor = new(0.93f, 0.76f, 0.58f);
    private static readonly Color WallTrim = new(0.99f, 0.97f, 0.93f);
    private static readonly Color Blanket = new(0.35f, 0.55f, 0.9f);
    private static readonly Color BackdropColor = new(0.55f, 0.2f, 0.25f);
    /// <summary>
    /// The alpha of 0.78 lets the scene show through the HUD panels that use it.
    /// </summary>
    private static readonly Color Glass = new(0.08f, 0.11f, 0.2f, 0.78f);
    private static readonly Color Ink = new(0.09f, 0.11f, 0.19f);

    /// <summary>
    /// Filled by BuildPeople and read by Pose, in the order the people were added.
    /// </summary>
    private readonly List<Posed> _people = [];

    /// <summary>
    /// The properties declared with null! get their values in Build, so none of them is null once
    /// the constructor returns.
    /// </summary>
    private RenderFixtureScene(EngineScene scene) => Build(scene);

    public World World => Camera.World;

    public Camera Camera { get; private set; } = null!;

    /// <summary>The price tag's world canvas.</summary>
    public Canvas PriceTag { get; private set; } = null!;

    public Text PriceText { get; private set; } = null!;

    public Text InfoText { get; private set; } = null!;

    public Canvas Hud { get; private set; } = null!;

    /// <summary>The HUD's panel with the rich-text message: a coloured part and inline icons.</summary>
    public RectTransform Banner { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    public Slider Slider { get; private set; } = null!;

    /// <summary>The full-window area under the HUD's controls that takes drags.</summary>
    public PointerLog TouchArea { get; private set; } = null!;

    /// <summary>The scene built and every person posed, each at a chosen time into its motion (walkers mid-stride).</summary>
    public static RenderFixtureScene Create()
    {
        // The callback sets this while RenderWorld.Create loads the scene, which is why it can be
        // taken as non-null after that call.
        RenderFixtureScene? fixture = null;
        RenderWorld.Create("RenderFixture", scene => fixture = new RenderFixtureScene(scene));
        fixture!.Pose();
        return fixture;
    }

    private void Build(EngineScene scene)
    {
        var root = scene.CreateRoot("Fixture");
        var sun = root.CreateChild("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(55f, -35f, 0f);
        sun.AddComponent<Light>();

        var cameraObject = root.CreateChild("Camera");
        // Pitched down 52° from a height of 15.5, the camera looks at the floor about 15.5 / tan
        // 52° = 12.1 ahead, near z = 1.1. That is close to the middle of the floors, which run
        // from z = -7 to z = 9.
        cameraObject.Transform.LocalPosition = new Vector3(0f, 15.5f, -11f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(52f, 0f, 0f);
        Camera = cameraObject.AddComponent(new Camera { IsMain = true, FieldOfView = 45f });

        BuildRooms(root);
        BuildPeople(root);
        BuildCash(root);
        BuildWorldCanvases(root);
        BuildHud(root);
    }

    private static void BuildRooms(SceneObject root)
    {
        // The three floors share edges without overlapping: the lobby ends at z = 4, where the
        // other two begin, and those two meet at x = 0. Moving an edge means moving its neighbour
        // and the walls that follow it.
        Floors.Lay(root, "Lobby", new GroundRect(-5f, -7f, 5f, 4f), FloorPattern.Checker, LobbyTone, LobbyAlt);
        Floors.Lay(root, "Bedroom", new GroundRect(-5f, 4f, 0f, 9f), FloorPattern.Planks, PlankTone, PlankAlt);
        // The lobby's two tones in swapped order.
        Floors.Lay(root, "Reception", new GroundRect(0f, 4f, 5f, 9f), FloorPattern.Checker, LobbyAlt, LobbyTone);

        // Walls stand at the back and both sides only. The front edge at z = -7 stays open because
        // the camera looks in from z = -11.
        Walls.Segment(root, "BackWall", new Vector2(-5f, 9f), new Vector2(5f, 9f), 2.6f, WallColor, WallTrim);
        Walls.Segment(root, "LeftWall", new Vector2(-5f, -7f), new Vector2(-5f, 9f), 2.6f, WallColor, WallTrim);
        Walls.Segment(root, "RightWall", new Vector2(5f, -7f), new Vector2(5f, 9f), 2.6f, WallColor, WallTrim);
        Walls.WithDoorway(root, "BedroomWall", new Vector2(-5f, 4f), new Vector2(0f, 4f), 3.6f, 1.4f, 1.2f, WallColor, WallTrim);

        // BuildPeople lays its sleepers at these same x values, -3.6 and -1.4, so a bed and its
        // sleeper must be moved together.
        foreach (var (name, x, made) in new[] { ("BedMade", -3.6f, true), ("BedSleptIn", -1.4f, false) })
        {
            var bed = Shapes.Child(root, name, new Vector3(x, 0f, 7.7f), 180f);
            Furniture.Bed(bed, 1.4f, Blanket, made);
        }

        // Over the slept-in bed only, so the picture shows a sleeper with and without the see-through cover.
        Shapes.Add(root.CreateChild("NightCover"), ShapeKind.Plane, new Vector3(-1.25f, 2.62f, 6.5f), new Vector3(2.3f, 1f, 4.8f), Palette.Night);

        Furniture.BedsideTable(root, "BedsideTable", new Vector3(-2.5f, 0f, 8.6f), Palette.LampLight);
        Furniture.Backdrop(root, "Backdrop", new Vector3(2.5f, 0f, 8.75f), BackdropColor).Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // The desk is turned to face the lobby and the camera; the two people at z = 7.2 stand
        // behind it, facing the same way.
        Furniture.ReceptionDesk(root, "Desk", new Vector3(2.5f, 0f, 6.4f)).Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Furniture.Plant(root, "Plant", new Vector3(4.3f, 0f, 3.3f));
    }

    // Each pose once as a man and once as a woman: the sleepers in the beds, the staff behind the desk, the rest in the lobby.
    private void BuildPeople(SceneObject root)
    {
        // Index 5 is the highest read below, so there must be at least six customer templates.
        // Some are used more than once, each time as a new instance.
        var customers = CharacterTemplates.Customers();
        var receptionist = CharacterTemplates.Receptionist();
        _people.Add(Person(root, customers[0], new Vector3(-1.4f, 0f, 7.6f), 180f, "Sleep"));
        _people.Add(Person(root, customers[3], new Vector3(-3.6f, 0f, 7.6f), 180f, "Sleep"));
        _people.Add(Person(root, receptionist, new Vector3(1.5f, 0f, 7.2f), 180f, "Reception"));
        _people.Add(Person(root, customers[4], new Vector3(3.5f, 0f, 7.2f), 180f, "Reception"));

        _people.Add(Person(root, customers[2], new Vector3(-3.3f, 0f, 2.6f), 200f, "Idle"));
        _people.Add(Person(root, customers[1], new Vector3(-1.1f, 0f, 2.6f), 160f, "IdleFemale"));
        // The walkers are turned side-on to the camera, so their stride shows in profile, and
        // their different times catch it at different points.
        _people.Add(Person(root, customers[0], new Vector3(1.1f, 0f, 2.6f), 90f, "Walk", 0.18f));
        _people.Add(Person(root, customers[5], new Vector3(3.3f, 0f, 2.6f), -90f, "WalkFemale", 0.53f));

        _people.Add(Person(root, customers[4], new Vector3(-3.3f, 0f, 0.2f), 150f, "Clean", 0.2f));
        _people.Add(Person(root, customers[3], new Vector3(-1.1f, 0f, 0.2f), 210f, "Clean", 0.6f));
        _people.Add(Carrier(root, customers[2], new Vector3(1.1f, 0f, 0.2f), 160f, "Idle"));
        _people.Add(Carrier(root, customers[1], new Vector3(3.3f, 0f, 0.2f), 135f, "WalkFemale"));
    }

    /// <summary>
    /// Places the person but plays nothing yet: the state and time wait in the returned entry until
    /// Pose. The template's own object must carry an AnimationController, since the result is used
    /// without a null check.
    /// </summary>
    private Posed Person(SceneObject root, ObjectTemplate template, Vector3 at, float yaw, string state, float time = 0f)
    {
        var person = root.World.Instantiate(template, root.Transform);
        person.Transform.LocalPosition = at;
        person.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return new Posed(person.GetComponent<AnimationController>()!, state, time, Carrying: false);
    }

    // A stack of bill packs held in front of the chest with the carrying layer on.
    private Posed Carrier(SceneObject root, ObjectTemplate template, Vector3 at, float yaw, string state)
    {
        var entry = Person(root, template, at, yaw, state, 0.3f);
        // Being a child of the person, the stack takes on the position and turn that Person has
        // just set.
        var hands = entry.Animator.SceneObject.CreateChild("Stack");
        hands.Transform.LocalPosition = new Vector3(0f, 1.02f, 0.42f);
        for (var i = 0; i < 3; i++)
        {
            var pack = root.World.Instantiate(CashBillTemplate.Create(), hands.Transform);
            // The packs sit 0.24 apart, at heights 1.02, 1.26 and 1.50 above the person's origin.
            pack.Transform.LocalPosition = new Vector3(0f, i * 0.24f, 0f);
            pack.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }

        // Person returns its entry with Carrying false; this changed copy is the one BuildPeople
        // must add to the list.
        return entry with { Carrying = true };
    }

    private void BuildCash(SceneObject root)
    {
        var pile = Shapes.Child(root, "CashStack", new Vector3(3.1f, 0f, -3f), 20f);
        for (var layer = 0; layer < 3; layer++)
        {
            for (var row = 0; row < 2; row++)
            {
                for (var column = 0; column < 3; column++)
                {
                    // Leaves the last column off the top layer in both rows, so the pile has a
                    // step: 3 × 2 × 3 = 18 places less 2 makes 16 packs.
                    if (layer == 2 && column == 2) continue;
                    var pack = root.World.Instantiate(CashBillTemplate.Create(), pile.Transform);
                    // Columns and rows are centred on the pile, with x at -0.44, 0 and 0.44 and z
                    // at -0.34 and 0.34. The layers rise from 0.12 to 0.36 and 0.60.
                    pack.Transform.LocalPosition = new Vector3((column - 1) * 0.44f, 0.12f + layer * 0.24f, (row - 0.5f) * 0.68f);
                }
            }
        }
    }

    private void BuildWorldCanvases(SceneObject root)
    {
        var tag = PriceTagBuilder.Build(root, new Vector3(-2.2f, 0f, -3f), TagInfo);
        tag.PriceText.Content = TagPrice;
        // The canvas is reached through the price text, so the text must stay a direct child of
        // the object that holds the Canvas.
        PriceTag = tag.PriceText.Transform.Parent!.SceneObject.GetComponent<Canvas>()!;
        PriceText = tag.PriceText;
        InfoText = tag.InfoText;

        var spot = Shapes.Child(root, "WorkSpot", new Vector3(0.7f, 0f, -3f));
        var bar = FillBarBuilder.Build(spot, Palette.WorkPad);
        bar.Holder.SetActive(true);
        bar.Marker.SetActive(true);
        // A part-filled bar shows both its filled and its empty stretch in one picture.
        bar.FillImage.FillAmount = 0.62f;
    }

    private void BuildHud(SceneObject root)
    {
        var canvasObject = root.CreateChild("Hud");
        RectTransform.Of(canvasObject).Stretch();
        Hud = canvasObject.AddComponent(new Canvas { Space = CanvasSpace.Screen, SortOrder = 10 });

        // Created before the other HUD objects so that it lies beneath them: a press on the slider
        // goes to the slider, and one on open ground comes here.
        var touch = canvasObject.CreateChild("TouchArea");
        RectTransform.Of(touch).Stretch();
        // The clear image gives the pointer something to hit across the whole window without
        // hiding the scene.
        touch.AddComponent(new Image { Color = Color.Clear });
        TouchArea = touch.AddComponent<PointerLog>();

        var cash = Box(canvasObject, "Cash", Vector2.Zero, new Vector2(380f, 120f), new Vector2(40f, 50f));
        // RaycastTarget is off on this and the other display-only images, so that they don't take
        // presses meant for the touch area. The slider and the button's image leave it alone
        // because they need the pointer.
        cash.AddComponent(new Image { Color = Glass, CornerRadius = 60f, RaycastTarget = false });
        var icon = Box(cash, "Icon", new Vector2(0f, 0.5f), new Vector2(110f, 110f), new Vector2(20f, 0f));
        icon.AddComponent(new Image { Sprite = "CashIcon", RaycastTarget = false });
        Label(Box(cash, "Amount", new Vector2(1f, 0.5f), new Vector2(220f, 100f), new Vector2(-20f, 0f)), "1,250", 72f, Color.White, TextAlignment.Left);

        // Anchors are fractions of the parent with y growing downwards, so UnitX is the top right
        // corner and (0.5, 1) the bottom centre. Offsets from the right or bottom edge are
        // therefore negative, to come back inside the window.
        var level = Box(canvasObject, "Level", Vector2.UnitX, new Vector2(320f, 120f), new Vector2(-40f, 50f));
        level.AddComponent(new Image { Color = new Color(1f, 0.77f, 0.16f), CornerRadius = 60f, RaycastTarget = false });
        Label(Stretched(level, "Label"), "LEVEL 2", 60f, Ink, TextAlignment.Center);

        var banner = Box(canvasObject, "Banner", new Vector2(0.5f, 0f), new Vector2(960f, 120f), new Vector2(0f, 210f));
        banner.AddComponent(new Image { Color = Glass, CornerRadius = 40f, RaycastTarget = false });
        Banner = RectTransform.Of(banner);
        Label(Stretched(banner, "Message"), HudMessage, 60f, Color.White, TextAlignment.Center).OutlineWidth = 4f;

        var sliderObject = Box(canvasObject, "Slider", new Vector2(0.5f, 1f), new Vector2(720f, 80f), new Vector2(0f, -280f));
        // Keep the starting value below 0.65, the point where the drag test samples the fill, or
        // that test could pass without the slider moving.
        Slider = sliderObject.AddComponent(new Slider { Color = new Color(0.86f, 0.88f, 0.92f), FillColor = SliderFill, Value = 0.4f });

        var buttonObject = Box(canvasObject, "Button", new Vector2(0.5f, 1f), new Vector2(600f, 160f), new Vector2(0f, -70f));
        buttonObject.AddComponent(new Image { Color = ButtonColor, CornerRadius = 48f });
        Button = buttonObject.AddComponent<Button>();
        Label(Stretched(buttonObject, "Label"), "UPGRADE <sprite=\"CashIcon\" index=0> 90", 64f, Color.White, TextAlignment.Center).OutlineWidth = 3f;
    }

    /// <summary>
    /// Runs after the world's first frame, so the chosen poses are the last thing set before a test
    /// draws.
    /// </summary>
    private void Pose()
    {
        foreach (var person in _people)
        {
            person.Animator.Play(person.State, 0, person.Time);
            // Layer 1 is the carrying layer, laid over the state played on layer 0; a weight of 0
            // leaves the plain pose.
            person.Animator.SetLayerWeight(1, person.Carrying ? 1f : 0f);
            // A step of zero time applies the state and weight just set without moving the motion
            // on, so it has to come last.
            person.Animator.Update(0f);
        }
    }

    private static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var box = parent.CreateChild(name);
        RectTransform.Of(box).Place(anchor, size, position);
        return box;
    }

    private static SceneObject Stretched(SceneObject parent, string name)
    {
        var child = parent.CreateChild(name);
        RectTransform.Of(child).Stretch();
        return child;
    }

    /// <summary>
    /// Wrap is off, so a text too wide for its box stays on one line. The Text is returned so that
    /// a caller can set its outline width, as the banner and the button do.
    /// </summary>
    private static Text Label(SceneObject target, string content, float size, Color color, TextAlignment alignment) =>
        target.AddComponent(new Text { Content = content, FontSize = size, Color = color, Alignment = alignment, Wrap = false, OutlineColor = Ink });

    /// <summary>
    /// What Pose needs for one person, kept from building until the world has loaded.
    /// </summary>
    private readonly record struct Posed(AnimationController Animator, string State, float Time, bool Carrying);
}
