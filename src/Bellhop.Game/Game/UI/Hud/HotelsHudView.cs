using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.Ads;
using Game.UI.Hud.Core;

namespace Game.UI.Hud;

/// <summary>The hotel list: one slot per hotel of the chain.</summary>
public sealed class HotelsHudView : BaseHud
{
    /// <summary>Set by the content builder, like the container and the slot template.</summary>
    public Button CloseButton { get; set; } = null!;

    /// <summary>The slots are placed under it.</summary>
    public RectTransform Container { get; set; } = null!;

    /// <summary>Makes one <see cref="HotelSlotView"/>.</summary>
    public ObjectTemplate HotelSlotTemplate { get; set; } = null!;

    protected override void HandleEnabled() => ScreenInterstitial.Request(ScreenInterstitial.Hotels);

    protected override void HandleDisabled() => ScreenInterstitial.Release(ScreenInterstitial.Hotels);
}
