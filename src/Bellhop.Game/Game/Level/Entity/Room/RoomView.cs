using Bellhop.Engine.Scene;
using Game.Config;
using Game.Level.Entity.ConstructionItem;

namespace Game.Level.Entity.Room;

/// <summary>
/// The scene view of a guest room; its spots are the cleaning spots (the beds). It adds the interior in its styles,
/// the darkened look of a room with a sleeping guest and the place where the guest lies.
/// </summary>
public sealed class RoomView : PlaceWithItemsReusableView
{
    /// <summary>One mesh per interior style, with the style icons; set by the content builder, like the fields below.</summary>
    public ConstructionInsideView InsideWalls { get; set; } = null!;

    public RoomConfig Config { get; set; } = null!;

    /// <summary>Shown while a guest sleeps.</summary>
    public SceneObject LightDark { get; set; } = null!;

    /// <summary>Where the guest lies.</summary>
    public Transform CustomerPosition { get; set; } = null!;

    /// <summary>Raised when the darkened look is shown or hidden: the door closes behind a guest or opens as one leaves.</summary>
    public event Action<RoomView>? DarkLightChanged;

    public void SetDarkLight(bool value)
    {
        if (LightDark.ActiveSelf == value) return;
        LightDark.SetActive(value);
        DarkLightChanged?.Invoke(this);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LightDark.SetActive(false);
    }
}
