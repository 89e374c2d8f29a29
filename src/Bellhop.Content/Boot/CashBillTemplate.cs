using System.Numerics;
using Bellhop.Engine.Rendering;
using Bellhop.Engine.Scene;
using Game.Level.Cash;

namespace Bellhop.Content.Boot;

/// <summary>
/// The object template of one bill pack: a flat green block with a lighter paper band round its middle, sized to
/// sit in the cells of a cash pile with a little space between packs, and a trail that stays off.
/// </summary>
public static class CashBillTemplate
{
    public const string Name = "Cash";

    private static readonly Vector3 PackSize = new(0.38f, 0.23f, 0.62f);
    private static readonly Vector3 BandSize = new(0.4f, 0.25f, 0.12f);
    private static readonly Color PackColor = new(0.29f, 0.62f, 0.32f);
    private static readonly Color BandColor = new(0.78f, 0.91f, 0.72f);
    private static readonly Color TrailColor = new(0.55f, 0.85f, 0.55f, 0.6f);

    public static ObjectTemplate Create() => new(Name, Build);

    private static void Build(SceneObject root)
    {
        var view = root.AddComponent<CashView>();

        var rotation = root.CreateChild("Rotation");
        rotation.AddComponent(new ShapeRenderer { Kind = ShapeKind.Box, Size = PackSize, Color = PackColor });
        rotation.AddComponent(new ShapeRenderer { Kind = ShapeKind.Box, Size = BandSize, Color = BandColor });
        view.Rotation = rotation.Transform;

        var trail = root.CreateChild("Trail");
        trail.AddComponent(new Trail { Color = TrailColor, Width = 0.2f });
        trail.SetActive(false);
        view.GoTrail = trail;
    }
}
