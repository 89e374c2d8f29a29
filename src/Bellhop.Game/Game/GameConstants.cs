using Bellhop.Engine;

namespace Game;

/// <summary>Inline sprite tags for label texts, saved-state key names and build queries.</summary>
public static class GameConstants
{
    public const string CashIcon = "<sprite=\"CashIcon\" index=0>";
    public const string AdsIcon = "<sprite=\"AdsIcon\" index=0>";
    public const string ClockIcon = "<sprite=\"ClockIcon\" index=0>";

    /// <summary>This game's application identifier on the push service.</summary>
    public const string PushAppId = "5b0f3c8e-2d4a-4c71-9e36-0a8f6d21b7c4";

    public const string kWatchAdsTimes = "watch_ads_times";
    public const string kLoginDays = "login_days";
    public const string kTargetWatchAdsTimes = "target_watch_ads_times";
    public const string kTargetLoginDays = "target_login_days";
    public const string kLoginDate = "login_date";

    public static bool IsDebugBuild() => Ambient.RequireWorld().Services.Settings.IsDebugBuild;

    public static bool IsDeveloperIPad() =>
        IsDebugBuild() && Ambient.RequireWorld().Services.Settings.DeviceModel.StartsWith("iPad", StringComparison.Ordinal);
}
