/*
 * Pays for rewarded ads and keeps each product locked until its cooldown ends. Show prepares the
 * labels, maps the products by id, reads their cooldowns and subscribes; Hide drops the
 * subscriptions. A click remembers the product and asks for an ad, and the watched event then
 * pays, advances the stored scenario index and saves the next cooldown end. In between, ticks
 * count the remaining seconds down in memory, and a return of focus recomputes them from the
 * stored date.
 */
using System.Globalization;
using Bellhop.Engine;
using Core.UI;
using Game.Ads;
using Game.Config;
using Game.Config.Shop;
using Game.Domain;
using Game.Managers;
using Injection;
using Logger;
using Utilities;

namespace Game.UI.Hud;

/// <summary>
/// The shop: each product pays cash for a watched rewarded ad and then cools down for the next entry of its scenario.
/// Cooldown and scenario-window ends are absolute dates in the preference store, so they outlive the screen and the game.
/// </summary>
public sealed class ShopHudMediator : Mediator<ShopHudView>
{
    /// <summary>
    /// These three texts follow the product id in a store key: id "p1" gives "p1allScenariosDate",
    /// "p1scenarioDate" and "p1scenarioIndex". Changing one cuts players off from the progress
    /// saved under it.
    /// </summary>
    private const string _allScenariosDatePrefix = "allScenariosDate";
    private const string _scenarioDatePrefix = "scenarioDate";
    private const string _scenarioIndexPrefix = "scenarioIndex";
    private const string _priceAdsFormat = "{0} {1}";
    private const string _priceTimerFormat = "{0} {1}";
    private const string _adsWord = "FREE";

    [Inject]
    private HudManager _hudManager = null!;

    [Inject]
    private GameManager _gameManager = null!;

    [Inject]
    private GameConfig _config = null!;

    [Inject]
    private AdsManager _adsManager = null!;

    [Inject]
    private Timer _timer = null!;

    private readonly Dictionary<string, ShopProductView> _productMap = [];
    /// <summary>
    /// Seconds left for the products still cooling down; an entry goes when its delay reaches zero.
    /// </summary>
    private readonly Dictionary<ShopProductView, float> _productDelayMap = [];
    /// <summary>
    /// Reused copy of the delay map's keys, so the loops do not enumerate the map that
    /// UpdateProductDelay writes to and removes from.
    /// </summary>
    private readonly List<ShopProductView> _delayKeys = [];
    /// <summary>
    /// The whole second last written to each label; dropped when a cooldown ends, so the next one
    /// writes its first label even if it starts on the same number.
    /// </summary>
    private readonly Dictionary<ShopProductView, long> _shownSeconds = [];
    private string? _productID;
    private string _priceAds = "";
    private string _clockIcon = "";

    public override void Show()
    {
        // Built before SetProductsForAds, which hands this text to every product.
        _priceAds = string.Format(CultureInfo.InvariantCulture, _priceAdsFormat, GameConstants.AdsIcon, _adsWord);
        _clockIcon = GameConstants.ClockIcon;
        SetProductsForAds();
        foreach (var product in _view.ProductForAds) product.ON_CLICK += OnProductForAdsClick;
        _adsManager.ON_REWARDED_WATCHED += OnRewardedWatched;
        _view.CloseBtn.Clicked += CloseBtnClick;
        _view.ON_APPLICATION_FOCUS += OnApplicationFocus;
        _timer.TICK += OnTick;
    }

    public override void Hide()
    {
        // Mirrors the subscriptions made in Show, so a reopened shop does not handle one event
        // twice.
        foreach (var product in _view.ProductForAds) product.ON_CLICK -= OnProductForAdsClick;
        _adsManager.ON_REWARDED_WATCHED -= OnRewardedWatched;
        _view.CloseBtn.Clicked -= CloseBtnClick;
        _view.ON_APPLICATION_FOCUS -= OnApplicationFocus;
        _timer.TICK -= OnTick;
    }

    public void SetProductsForAds()
    {
        foreach (var product in _view.ProductForAds)
        {
            product.Initialize(_priceAds);
            TryToAddProduct(product);
            CheckInteractable(product);
        }
    }

    public void TryToAddProduct(ShopProductView product)
    {
        // Show may run again with the same views, which must not be added twice. Ids have to be
        // unique among the views, since Add throws on a repeated key.
        if (!_productMap.ContainsValue(product)) _productMap.Add(product.Config.ID, product);
    }

    public void CheckInteractable(ShopProductView product)
    {
        var delay = GetCurrentDelay(product.Config.ID);
        // Only the lock is set here; the countdown label is first written by the next tick that
        // finds this entry.
        if (delay > 0f) _productDelayMap[product] = delay;
        product.SetInteractable(delay <= 0f);
    }

    /// <summary>Seconds until the product's cooldown ends; negative once it has.</summary>
    public float GetCurrentDelay(string id) => (float)(LoadDate(id, _scenarioDatePrefix) - Now).TotalSeconds;

    public void OnProductForAdsClick(string id)
    {
        // Set before the ad is requested, so the reward handler can find the product even if the
        // event is raised during the call.
        _productID = id;
        _adsManager.ShowProductRewarded();
    }

    public void OnRewardedWatched()
    {
        // A reward reported while no product was asked for (another screen's ad) buys nothing here.
        if (_productID is null || !_productMap.TryGetValue(_productID, out var product)) return;
        // Any other kind of product skips the payout but still advances its index and starts a
        // cooldown.
        if (product.Config is ShopProductWithScenarioConfig { Reward: ShopProductReward.Cash } cashProduct)
        {
            var model = _gameManager.Model;
            model.Cash += cashProduct.Amount;
            model.Save();
            model.SetChanged();
        }

        var id = product.Config.ID;
        // The order matters: a reset sets the index to 0, the increment follows, and the duration
        // is read at the new index. With entries 0, 5, 10 the first ad of a window waits 5
        // minutes, the second 10 and the third 10 again.
        CheckIsNeedReset(product);
        SaveScenarioIndex(id, LoadScenarioIndex(id) + 1);
        var minutes = GetNewDuration(product);
        // Replaces the date a reset may just have written, and must be saved before
        // CheckInteractable reads it back.
        SaveDate(id, _scenarioDatePrefix, Now.AddMinutes(minutes));
        CheckInteractable(product);
    }

    public void CheckIsNeedReset(ShopProductView product)
    {
        var id = product.Config.ID;
        var windowEnd = LoadDate(id, _allScenariosDatePrefix);
        Log.Info("Product: " + id + ". all scenarios reset date: " + LocalText(windowEnd));
        // With no stored end LoadDate returns now, so nothing remains and the first ad opens a
        // window.
        if ((float)(windowEnd - Now).TotalSeconds > 0f) return;

        // One clock reading serves both dates, so the window and the cleared cooldown start from
        // the same instant.
        var now = Now;
        var newEnd = now.AddHours(_config.AllScenariosDurationHrs);
        SaveDate(id, _allScenariosDatePrefix, newEnd);
        SaveDate(id, _scenarioDatePrefix, now);
        SaveScenarioIndex(id, 0);
        Log.Info("Reseted. New all scenarios reset date " + LocalText(newEnd));
    }

    /// <summary>Minutes of the cooldown after the ad just counted: the scenario's entry at the counted index, held at its last entry.</summary>
    public float GetNewDuration(ShopProductView product)
    {
        if (product.Config is not ShopProductWithScenarioConfig config) return _config.NoScenarioDurationMinutes;
        var scenario = GameConstants.IsDebugBuild() ? config.ScenarioDebug : config.Scenario;
        // An empty list must leave here, because Math.Clamp throws when its upper bound is -1.
        if (scenario.Count == 0) return _config.NoScenarioDurationMinutes;
        var index = LoadScenarioIndex(config.ID);
        return scenario[Math.Clamp(index, 0, scenario.Count - 1)];
    }

    public void OnTick()
    {
        if (_productDelayMap.Count == 0) return;
        // Frame time is subtracted instead of reading and parsing the stored date for each product
        // on every tick.
        var delta = _timer.DeltaTime;
        _delayKeys.Clear();
        _delayKeys.AddRange(_productDelayMap.Keys);
        foreach (var product in _delayKeys) UpdateProductDelay(product, _productDelayMap[product] - delta);
    }

    public void UpdateProductDelay(ShopProductView product, float delay)
    {
        _productDelayMap[product] = delay;
        if (delay <= 0f)
        {
            // Cooldown over: the product leaves the countdown, unlocks and shows its ad price
            // again.
            _productDelayMap.Remove(product);
            _shownSeconds.Remove(product);
            product.SetInteractable(true);
            product.PriceText.Content = _priceAds;
            return;
        }

        // The label shows whole seconds: it is written again only when they change, not at every frame.
        var seconds = (long)Math.Floor(Math.Round(delay * 1000.0) / 1000.0);
        // Rounding to milliseconds comes before the floor, so 59.9996 counts as 60 rather than 59.
        if (_shownSeconds.TryGetValue(product, out var shown) && shown == seconds) return;
        _shownSeconds[product] = seconds;
        product.PriceText.Content = string.Format(CultureInfo.InvariantCulture, _priceTimerFormat, _clockIcon, MathUtil.TimeToHMS(delay));
    }

    public void CloseBtnClick() => _hudManager.Hide(this);

    public int LoadScenarioIndex(string id) => Store.GetInt(id + _scenarioIndexPrefix);

    public void SaveScenarioIndex(string id, int index)
    {
        var store = Store;
        store.SetInt(id + _scenarioIndexPrefix, index);
        store.Save();
    }

    /// <summary>The stored date, or now when none is stored; a damaged value is logged and read as now.</summary>
    public DateTimeOffset LoadDate(string id, string suffix)
    {
        var key = id + suffix;
        var store = Store;
        if (!store.HasKey(key)) return Now;
        var text = store.GetString(key);
        if (StoredDate.TryParse(text, out var date)) return date;
        Log.Warning("The stored date \"" + text + "\" of " + key + " is not a date; it is read as now.");
        return Now;
    }

    public void SaveDate(string id, string suffix, DateTimeOffset date)
    {
        var store = Store;
        store.SetString(id + suffix, StoredDate.Format(date));
        store.Save();
    }

    private static Bellhop.Engine.Storage.IPreferences Store => Ambient.RequireWorld().Services.Preferences;

    /// <summary>
    /// Each use reads the clock anew, so two uses in one method can differ; keep a local where they
    /// must agree.
    /// </summary>
    private static DateTimeOffset Now => Ambient.RequireWorld().Services.Dates.GetUtcNow();

    /// <summary>
    /// For log lines only; saved dates go through StoredDate instead.
    /// </summary>
    private static string LocalText(DateTimeOffset date) =>
        TimeZoneInfo.ConvertTime(date, Ambient.RequireWorld().Services.Dates.LocalTimeZone).DateTime.ToString(CultureInfo.CurrentCulture);

    private void OnApplicationFocus()
    {
        // Ticks may not have covered the time out of focus, so the stored end decides: 300 seconds
        // left, then 120 away without ticks, gives 180.
        _delayKeys.Clear();
        _delayKeys.AddRange(_productDelayMap.Keys);
        foreach (var product in _delayKeys) UpdateProductDelay(product, GetCurrentDelay(product.Config.ID));
    }
}
