using System.Globalization;
using Bellhop.Engine.Rendering;
using Game.Config;
using Game.Config.Players;
using Game.Domain;
using Game.Level.Entity;
using Game.Managers;
using Utilities;

namespace Game.Level.Player;

/// <summary>
/// Whether a character may be chosen, and the text that says what is still missing; evaluated once, when built.
/// The targets of login and advertisement conditions are stored the first time they are evaluated, so a later
/// change of the configuration does not move them.
/// </summary>
public sealed class UnlockConditionModel
{
    private const string _openHotelMessage = "OPEN {0} HOTEL";
    private const string _watchAdsLeftMessage = "WATCH ADS {0} TIMES\n{1} LEFT";
    private const string _watchAdsMessage = "WATCH ADS {0} TIMES";
    private const string _straight = "STRAIGHT";
    private const string _loginMessage = "LOGIN TO THE GAME {0} DAYS {1}\n{2} DAYS LEFT";

    private static readonly Color _targetColor = ParseColor("#00A8FF");
    private static readonly Color _leftColor = new(0f, 1f, 0f, 1f);
    private static readonly Color _straightColor = new(1f, 0f, 0f, 1f);

    public UnlockConditionModel(int playerIndex, UnlockConditionConfig config, GameConfig gameConfig, GameManager gameManager)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(gameConfig);
        ArgumentNullException.ThrowIfNull(gameManager);
        switch (config)
        {
            case FreeConditionConfig:
                IsUnlocked = true;
                break;
            case HotelPurchaseConditionConfig hotelPurchase:
                EvaluateHotelPurchase(hotelPurchase.HotelIndex, gameConfig, gameManager.Model);
                break;
            case GameLoginConditionConfig gameLogin:
                EvaluateGameLogin(playerIndex, gameLogin.DaysCount, gameManager.Model);
                break;
            case WatchAdsConditionConfig watchAds:
                EvaluateWatchAds(playerIndex, watchAds.WatchAdsTimes, gameManager.Model);
                break;
        }
    }

    public bool IsUnlocked { get; private set; }

    /// <summary>How far a locked character's count has come, such as "1/3" ads watched; empty when nothing is counted.</summary>
    public string Progress { get; private set; } = "";

    /// <summary>Shown under a locked character; may hold colour tags. Empty when there is nothing to say.</summary>
    public string Message { get; private set; } = "";

    /// <summary>The target stored for the character under the key, or the default, stored now, when none (or 0) is.</summary>
    public static int LoadTargetValue(int playerIndex, string conditionKey, int defaultValue)
    {
        var key = conditionKey + playerIndex.ToString(CultureInfo.InvariantCulture);
        var store = SaveServices.Preferences;
        var stored = store.GetInt(key);
        if (stored != 0) return stored;
        store.SetInt(key, defaultValue);
        return defaultValue;
    }

    // The elevator of the hotel before opens this one; the elevator of hotel h is numbered h + 1, after the hotel it leads to.
    private void EvaluateHotelPurchase(int hotelIndex, GameConfig gameConfig, GameModel model)
    {
        IsUnlocked = model.LoadPlaceIsPurchased(GameModel.GenerateEntityID(hotelIndex - 1, EntityType.Elevator, hotelIndex));
        var label = gameConfig.HotelConfigMap[hotelIndex].Label;
        Message = Format(_openHotelMessage, ColorUtil.ColorString(label, _leftColor));
    }

    private void EvaluateGameLogin(int playerIndex, int daysCount, GameModel model)
    {
        var target = LoadTargetValue(playerIndex, GameConstants.kTargetLoginDays, daysCount);
        var days = model.LoadLoginDays();
        IsUnlocked = days >= target;
        Progress = Counted(days, target);
        Message = Format(
            _loginMessage,
            ColorUtil.ColorString(Number(target), _targetColor),
            ColorUtil.ColorString(_straight, _straightColor),
            ColorUtil.ColorString(Number(target - days), _leftColor));
    }

    private void EvaluateWatchAds(int playerIndex, int watchAdsTimes, GameModel model)
    {
        var target = LoadTargetValue(playerIndex, GameConstants.kTargetWatchAdsTimes, watchAdsTimes);
        var watched = model.LoadWatchAdsTimes();
        var left = target - watched;
        IsUnlocked = watched >= target;
        Progress = Counted(watched, target);
        var coloredTarget = ColorUtil.ColorString(Number(target), _targetColor);
        Message = left == target
            ? Format(_watchAdsMessage, coloredTarget)
            : Format(_watchAdsLeftMessage, coloredTarget, ColorUtil.ColorString(Number(left), _leftColor));
    }

    private static string Counted(int done, int target) => Number(Math.Clamp(done, 0, target)) + "/" + Number(target);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private static Color ParseColor(string html) =>
        Color.TryParseHex(html, out var color) ? color : throw new FormatException($"\"{html}\" is not an HTML colour.");
}
