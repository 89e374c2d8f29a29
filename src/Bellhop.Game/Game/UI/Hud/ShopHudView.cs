using Bellhop.Engine.UI;
using Game.Ads;
using Game.UI.Hud.Core;

namespace Game.UI.Hud;

/// <summary>The shop screen: the products paid for with rewarded advertisements, and a close button.</summary>
public sealed class ShopHudView : BaseHud
{
    /// <summary>Raised when the game window comes back into focus.</summary>
    public Action? ON_APPLICATION_FOCUS;

    /// <summary>Set by the content builder, like the products.</summary>
    public Button CloseBtn { get; set; } = null!;

    public ShopProductView[] ProductForAds { get; set; } = [];

    protected override void HandleEnabled() => ScreenInterstitial.Request(ScreenInterstitial.Shop);

    protected override void HandleDisabled() => ScreenInterstitial.Release(ScreenInterstitial.Shop);

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus) ON_APPLICATION_FOCUS?.Invoke();
    }
}
