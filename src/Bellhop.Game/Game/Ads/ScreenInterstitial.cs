using Bellhop.Engine;

namespace Game.Ads;

/// <summary>
/// How the screens meet the advertisement package. A screen the player chooses on tells the package while it is open,
/// so no interstitial covers it and the banner advertises something else; a screen's own interstitial, asked for when
/// it opens, goes straight to the package whichever provider is configured and shows once the screen has closed (or is
/// dropped when the player's pace allows none), with the mobile-ads controller's closed callback so the banner comes back.
/// </summary>
public static class ScreenInterstitial
{
    public const string Shop = "Shop";
    public const string Staff = "Staff";
    public const string Hotels = "Hotels";
    public const string Settings = "Settings";
    public const string LevelUp = "LevelUp";
    public const string RoomStyle = "RoomStyle";
    public const string Splash = "Splash";

    /// <summary>The screen opened and asks for its interstitial.</summary>
    public static void Request(string screen)
    {
        Hold(screen);
        Ambient.RequireWorld().Platform.Ads.ShowInterstitial(MobileAdsController.Instance.m_interstitialClosed);
    }

    /// <summary>The screen opened; nothing covers it until <see cref="Release"/>.</summary>
    public static void Hold(string screen, bool coversBanner = false) => Ambient.RequireWorld().Platform.Ads.OpenScreen(screen, coversBanner);

    public static void Release(string screen) => Ambient.RequireWorld().Platform.Ads.CloseScreen(screen);
}
