using System.Collections;
using Bellhop.Content.Platform;
using Bellhop.Engine.Platform.Ads;
using Game.UI.Hud;

namespace Bellhop.Autoplay;

/// <summary>
/// Answers what covers the hotel as a person would: waits out an advertisement and closes it, puts the rate dialog off,
/// reads the welcome-back card, claims a level-up, tries the room styles in turn and picks the next hotel on the hotel list.
/// </summary>
public sealed class PopUps
{
    private readonly PlaySession _session;
    private readonly Finger _finger;
    private readonly LevelUpHudView _levelUp;
    private readonly RoomUpgradeHudView _styles;
    private readonly HotelsHudView _hotels;
    private readonly WelcomeBackHudView _welcomeBack;
    private readonly List<RoomSlotView> _slots = [];
    private readonly List<HotelSlotView> _hotelSlots = [];
    private int _stylesPicked;

    public PopUps(PlaySession session, Finger finger)
    {
        _session = session;
        _finger = finger;
        _levelUp = Hud<LevelUpHudView>(session);
        _styles = Hud<RoomUpgradeHudView>(session);
        _hotels = Hud<HotelsHudView>(session);
        _welcomeBack = Hud<WelcomeBackHudView>(session);
    }

    /// <summary>The move that answers what is up now; null when nothing covers the hotel.</summary>
    public IEnumerator? Answer()
    {
        if (_session.World.Platform.Ads.Card is not null) return CloseAd();
        if (_session.World.Platform.RatePopup.IsShowing) return PutOffRating();
        if (_welcomeBack.IsActive) return ReadWelcomeBack();
        if (_levelUp.IsActive) return ClaimLevelUp();
        if (_styles.IsActive && FindStyles()) return PickStyle();
        if (_hotels.IsActive) return ChooseNextHotel();
        return null;
    }

    /// <summary>The boot scene's view of that class.</summary>
    /// <exception cref="InvalidOperationException">The boot scene has none.</exception>
    public static T Hud<T>(PlaySession session) where T : class
    {
        foreach (var hud in session.View.Huds)
        {
            if (hud is T found) return found;
        }

        throw new InvalidOperationException($"The boot scene has no {typeof(T).Name}.");
    }

    // An advertisement covers the game: a person waits until it may be closed (a rewarded one to its end) and closes it.
    private IEnumerator CloseAd()
    {
        var ads = _session.World.Platform.Ads;
        var format = ads.Card!.Format;
        if (format == AdFormat.Interstitial) _session.Timeline.InterstitialShown();
        yield return _session.RunUntil(() => ads.Card is null || ads.CardRemaining <= 0f, AdsMediation.RewardedDuration + 1);
        if (ads.Card is null) yield break;
        yield return null;
        _finger.Tap(_session.World.FindComponent<AdsOverlay>()!.CloseButton);
        yield return null;
        _session.Timeline.Note($"closed the {format} advertisement, cash {_session.Cash}");
    }

    private IEnumerator ReadWelcomeBack()
    {
        _finger.Tap(_welcomeBack.OkButton);
        yield return null;
        _session.Timeline.Note($"read the welcome-back card: {_welcomeBack.CashText.Content}");
    }

    private IEnumerator ClaimLevelUp()
    {
        var before = _session.Cash;
        _finger.Tap(_levelUp.CloseButton);
        yield return null;
        _session.Timeline.Note($"claimed the level-up reward of {_session.Cash - before}, cash {_session.Cash}");
    }

    private bool FindStyles()
    {
        _slots.Clear();
        _styles.Container.SceneObject.GetComponentsInChildren(_slots);
        return _slots.Count > 0;
    }

    // A person tries the styles in turn.
    private IEnumerator PickStyle()
    {
        var slot = _slots[_stylesPicked++ % _slots.Count];
        _finger.Tap(slot.Button);
        yield return null;
        _session.Timeline.Note($"picked style {slot.Icon.Sprite}");
    }

    private IEnumerator PutOffRating()
    {
        _finger.Tap(_session.World.FindComponent<RateDialog>()!.LaterButton);
        yield return null;
    }

    private IEnumerator ChooseNextHotel()
    {
        var next = _session.Hub.Elevator?.Model.NextHotel ?? _session.Hotel + 1;
        _hotelSlots.Clear();
        _hotels.Container.SceneObject.GetComponentsInChildren(_hotelSlots);
        foreach (var slot in _hotelSlots)
        {
            if (slot.SlotHotelSceneIndex != next || !slot.Button.SceneObject.ActiveInHierarchy) continue;
            _session.Timeline.Note($"rode the elevator to hotel {next}, cash {_session.Cash}");
            _finger.Tap(slot.Button);
            yield return null;
            yield break;
        }

        _finger.Tap(_hotels.CloseButton);
        yield return null;
    }
}
