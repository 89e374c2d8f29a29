using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Game.Level.Entity;
using Game.Level.Entity.Item;
using Game.Level.Player.States;
using Game.Managers;
using Game.UI.Hud;

namespace Bellhop.Bench.Playthrough;

/// <summary>
/// A sensible new player, playing through the keys and the pointer only: answers the pop-ups, buys the cheapest
/// thing on offer as soon as the cash is there (collecting the piles first when they make up the difference), stands
/// at the desk while rooms are free, cleans the used rooms, and otherwise collects what lies on the piles.
/// </summary>
internal sealed class PlayerBot
{
    private const double StepSeconds = 0.5;
    private const double PayingSeconds = 30;
    private const double WorkSeconds = 30;
    private const int QuietFrames = 6;
    private const float SpotReach = 0.15f;
    private const float PileReach = 0.5f;
    private const float NearDesk = 0.5f;
    private const double PileSeconds = 0.3;

    private readonly PlaySession _session;
    private readonly KeyboardWalker _walker;
    private readonly Finger _finger;
    private readonly GameManager _hub;
    private readonly LevelUpHudView _levelUp;
    private readonly RoomUpgradeHudView _styles;
    private readonly List<Offer> _offers = [];
    private readonly List<RoomSlotView> _slots = [];
    private int _stylesPicked;

    public PlayerBot(PlaySession session)
    {
        _session = session;
        _walker = new KeyboardWalker(session);
        _finger = new Finger(session.World);
        _hub = session.Hub;
        _levelUp = Hud<LevelUpHudView>(session);
        _styles = Hud<RoomUpgradeHudView>(session);
    }

    public int FailedWalks { get; private set; }

    public int Replans => _walker.Replans;

    /// <summary>Plays until the hotel's last level is reached or the simulated time is up.</summary>
    public void Play(double maxSeconds)
    {
        while (!_session.IsLastLevel && _session.Now < maxSeconds)
        {
            Act();
        }
    }

    private void Act()
    {
        if (ClaimLevelUp() || PickStyle()) return;

        var cheapest = CheapestOffer();
        if (cheapest is { } offer)
        {
            if (_session.Cash >= offer.Price)
            {
                Buy(offer);
                return;
            }

            if (_session.Cash + CashOnPiles() >= offer.Price && CollectPiles()) return;
        }

        if (Serve() || Clean() || CollectPiles()) return;
        Wait();
    }

    private bool ClaimLevelUp()
    {
        if (!_levelUp.IsActive) return false;
        var before = _session.Cash;
        _finger.Tap(_levelUp.CloseButton);
        _session.Frame();
        _session.Timeline.Note($"claimed the level-up reward of {_session.Cash - before}, cash {_session.Cash}");
        return true;
    }

    // A person tries the styles in turn.
    private bool PickStyle()
    {
        if (!_styles.IsActive) return false;
        _slots.Clear();
        _styles.Container.SceneObject.GetComponentsInChildren(_slots);
        if (_slots.Count == 0) return false;
        var slot = _slots[_stylesPicked++ % _slots.Count];
        _finger.Tap(slot.Button);
        _session.Frame();
        _session.Timeline.Note($"picked style {slot.Icon.Sprite}");
        return true;
    }

    private void Buy(Offer offer)
    {
        if (!WalkTo(offer.Spot.Transform.Position)) return;
        _session.RunUntil(() => offer.IsDone || _session.Cash < 1, PayingSeconds);
        if (offer.IsDone) _session.Timeline.Bought(offer.What, offer.Price);
        else _session.Timeline.Note($"stopped paying for {offer.What}: cash {_session.Cash}");
    }

    /// <summary>Stands at the first desk position while it offers a guest a free room and nobody else serves it.</summary>
    private bool Serve()
    {
        var desk = _hub.Reception.Items[0];
        if (!IsOnOffer(desk)) return false;
        if (WalkTo(desk.Transform.Position)) WorkUntilIdle(nameof(PlayerReceptionState));
        return true;
    }

    private bool Clean()
    {
        ItemController? nearest = null;
        foreach (var item in _hub.Items)
        {
            if (item.Type != ItemType.Clean) continue;
            if (nearest is null || _walker.DistanceTo(item.Transform.Position) < _walker.DistanceTo(nearest.Transform.Position)) nearest = item;
        }

        if (nearest is null) return false;
        if (WalkTo(nearest.Transform.Position)) WorkUntilIdle(nameof(PlayerCleaningState));
        return true;
    }

    /// <summary>Walks past every pile with cash on it, nearest first; false when all are empty.</summary>
    private bool CollectPiles()
    {
        var visits = 0;
        while (visits <= _hub.Rooms.Count && TryFindNearestPile(out var pile, out var spot))
        {
            visits++;
            if (!WalkTo(spot.Transform.Position, PileReach)) break;
            _session.RunUntil(() => pile.Cash <= 0, PileSeconds);
        }

        return visits > 0;
    }

    private void Wait()
    {
        var desk = _hub.Reception.Items[0].Transform.Position;
        if (_walker.DistanceTo(desk) <= NearDesk || WalkTo(desk)) _session.Run(StepSeconds);
    }

    // A walk that cannot get there is noted and costs a moment, as a person stops to look around.
    private bool WalkTo(Vector3 target, float within = SpotReach)
    {
        if (_walker.TryWalkTo(target, within, out var failure)) return true;
        FailedWalks++;
        _session.Timeline.Note("walk failed: " + failure);
        _session.Run(StepSeconds);
        return false;
    }

    // Runs while the player works on spots of this kind, until a few frames pass with no work.
    private void WorkUntilIdle(string workState)
    {
        var quiet = 0;
        var until = _session.Now + WorkSeconds;
        while (quiet < QuietFrames && _session.Now < until)
        {
            _session.Frame();
            quiet = _session.View.PlayerView.CurrentState == workState ? 0 : quiet + 1;
        }
    }

    private Offer? CheapestOffer()
    {
        _offers.Clear();
        foreach (var area in _hub.AreasMap.Values)
        {
            var model = area.Model;
            if (!model.IsPurchased && !model.IsLocked && IsOnOffer(area.ItemBuyUpdate))
                _offers.Add(new Offer($"area {area.View.Config.Number}", model, area.ItemBuyUpdate, model.PricePurchase));
        }

        foreach (var room in _hub.Rooms)
        {
            var model = room.Model;
            if (!IsOnOffer(room.ItemBuyUpdate)) continue;
            var what = model.IsPurchased ? $"room {room.View.Config.Number} level {model.LvlNext + 1}" : $"room {room.View.Config.Number}";
            _offers.Add(new Offer(what, model, room.ItemBuyUpdate, model.IsPurchased ? model.PriceUpdate : model.PricePurchase));
        }

        var desk = _hub.Reception;
        if (IsOnOffer(desk.ItemBuyUpdate))
        {
            var receptionists = desk.Model.Lvls[desk.Model.LvlNext].ReceptionistCount;
            var staff = receptionists == 1 ? "1 receptionist" : $"{receptionists} receptionists";
            _offers.Add(new Offer($"desk level {desk.Model.LvlNext + 1} ({staff})", desk.Model, desk.ItemBuyUpdate, desk.Model.PriceUpdate));
        }

        Offer? cheapest = null;
        foreach (var offer in _offers)
        {
            if (cheapest is null || offer.Price < cheapest.Value.Price) cheapest = offer;
        }

        return cheapest;
    }

    private bool IsOnOffer(ItemController spot) => _hub.Items.Contains(spot);

    private long CashOnPiles()
    {
        var cash = _hub.Reception.Model.Cash;
        foreach (var room in _hub.Rooms) cash += room.Model.Cash;
        return cash;
    }

    private bool TryFindNearestPile([NotNullWhen(true)] out EntityModel? pile, [NotNullWhen(true)] out ItemController? spot)
    {
        pile = null;
        spot = null;
        var best = float.MaxValue;
        Consider(_hub.Reception.Model, _hub.Reception.ItemCashPile, ref pile, ref spot);
        foreach (var room in _hub.Rooms) Consider(room.Model, room.ItemCashPile, ref pile, ref spot);
        return pile is not null;

        void Consider(EntityModel model, ItemController item, ref EntityModel? nearest, ref ItemController? nearestSpot)
        {
            if (model.Cash <= 0) return;
            var distance = _walker.DistanceTo(item.Transform.Position);
            if (distance >= best) return;
            best = distance;
            nearest = model;
            nearestSpot = item;
        }
    }

    private static T Hud<T>(PlaySession session) where T : class
    {
        foreach (var hud in session.View.Huds)
        {
            if (hud is T found) return found;
        }

        throw new InvalidOperationException($"The boot scene has no {typeof(T).Name}.");
    }
}
