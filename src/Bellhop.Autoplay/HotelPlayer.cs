using System.Collections;
using System.Numerics;
using Game.Level.Entity;
using Game.Level.Player.States;
using Game.Modules.EntityModule;
using Game.UI.Hud;

namespace Bellhop.Autoplay;

/// <summary>
/// Plays one hotel as a sensible new player, one move at a time: answers the pop-ups, buys the cheapest thing on offer
/// as soon as the cash is there (collecting the piles first when they make up the difference), does the work that
/// needs doing (serving, then supplies nobody hired brings, then cleaning), and otherwise collects what lies on the
/// piles or waits by the desk. Once the elevator is bought it rides it to the next hotel: it steps on the hotel spot
/// and picks that hotel on the list.
/// </summary>
public sealed class HotelPlayer
{
    private const double StepSeconds = 0.5;
    private const double PayingSeconds = 30;
    private const double WorkSeconds = 30;
    private const int QuietFrames = 6;
    private const float SpotReach = 0.15f;
    private const float PileReach = 0.5f;
    private const float NearDesk = 0.5f;
    private const double PileSeconds = 0.3;
    private const double SupplySeconds = 1.0;
    private const float StepOffDistance = 1.5f;

    private readonly PlaySession _session;
    private readonly Finger _finger;
    private readonly KeyboardWalker _walker;
    private readonly Offers _offers;
    private readonly Chores _chores;
    private readonly Supplies _supplies;
    private readonly PopUps _popUps;
    private readonly GamePlayHudView _gamePlay;
    private readonly HotelsHudView _hotels;
    private bool _walked;

    public HotelPlayer(PlaySession session, Finger finger)
    {
        _session = session;
        _finger = finger;
        _walker = new KeyboardWalker(session);
        _offers = new Offers(session.Hub, session.Level.GetComponent<EntityModuleView>()!.CleanerViews, session.Loaders);
        _chores = new Chores(session, _offers);
        _supplies = new Supplies(session);
        _popUps = new PopUps(session, finger);
        _hotels = PopUps.Hud<HotelsHudView>(session);
        _gamePlay = PopUps.Hud<GamePlayHudView>(session);
    }

    public PlaySession Session => _session;

    public int FailedWalks { get; private set; }

    public int Replans => _walker.Replans;

    /// <summary>One move: a pop-up answered, a purchase, a piece of work, a round of the piles, or a moment at the desk.</summary>
    public IEnumerator Act()
    {
        if (_popUps.Answer() is { } answer)
        {
            yield return answer;
            yield break;
        }

        if (CanRide())
        {
            yield return Ride();
            yield break;
        }

        if (_offers.Cheapest() is { } offer)
        {
            if (_session.Cash >= offer.Price)
            {
                yield return Buy(offer);
                yield break;
            }

            if (_session.Cash + _chores.CashOnPiles() >= offer.Price && _chores.TryFindNearestPile(out _, out _))
            {
                yield return CollectPiles();
                yield break;
            }
        }

        if (_chores.TryServe(out var serve))
        {
            yield return WalkTo(serve.Spot.Transform.Position, SpotReach);
            if (_walked) yield return WorkUntilIdle(serve.WorkState);
        }
        else if (_supplies.TryFindNext(out var stop, out var carriedAfter))
        {
            yield return Supply(stop, carriedAfter);
        }
        else if (_chores.TryFindNext(out var chore))
        {
            yield return WalkTo(chore.Spot.Transform.Position, SpotReach);
            if (_walked) yield return WorkUntilIdle(chore.WorkState);
        }
        else if (_chores.TryFindNearestPile(out _, out _))
        {
            yield return CollectPiles();
        }
        else
        {
            yield return Wait();
        }
    }

    private bool CanRide() =>
        _session.Hub.Elevator is { Model.IsPurchased: true } elevator && elevator.Model.NextHotel < _session.World.BuildSceneCount;

    // The hotel spot opens the list once a visit; the gameplay HUD's button opens it after that.
    private IEnumerator Ride()
    {
        var elevator = _session.Hub.Elevator!;
        if (_offers.IsShown(elevator.ShowHudItem))
        {
            yield return WalkTo(elevator.ShowHudItem.Transform.Position, SpotReach);
            yield return _session.RunUntil(() => _hotels.IsActive, StepSeconds);
        }

        if (_hotels.IsActive || !_gamePlay.HotelsButton.SceneObject.ActiveInHierarchy) yield break;
        _finger.Tap(_gamePlay.HotelsButton);
        yield return null;
    }

    private IEnumerator Buy(Offer offer)
    {
        // Just paid for on this same spot, the player stands paused on it: a person steps off and on again.
        var spot = offer.Spot.Transform.Position;
        if (_session.DistanceTo(spot) <= SpotReach && _session.View.PlayerView.CurrentState == nameof(PlayerPauseState))
        {
            var desk = _session.Hub.Reception.Items[0].Transform.Position;
            yield return WalkTo(spot + Vector3.Normalize(desk - spot) * StepOffDistance, SpotReach);
        }

        yield return WalkTo(spot, SpotReach);
        if (!_walked) yield break;
        yield return _session.RunUntil(() => offer.IsDone || _session.Cash < 1, PayingSeconds);
        if (offer.IsDone) _session.Timeline.Bought(offer.What, offer.Price);
        else _session.Timeline.Note($"stopped paying for {offer.What}: cash {_session.Cash}");
    }

    // One stop of the supply round; a stop where the player already stands is left first, since only stopping acts.
    private IEnumerator Supply(Vector3 stop, int carriedAfter)
    {
        if (_session.DistanceTo(stop) <= SpotReach) yield return WalkTo(_session.PlayerPosition + StepAside(stop), SpotReach);
        yield return WalkTo(stop, SpotReach);
        if (!_walked) yield break;
        var carried = _session.Hub.Player.Model.Inventories;
        yield return _session.RunUntil(() => carried.Count == carriedAfter, SupplySeconds);
    }

    private static Vector3 StepAside(Vector3 stop) => new(stop.X > 0f ? -1f : 1f, 0f, 0f);

    /// <summary>Walks past every pile with cash on it, nearest first.</summary>
    private IEnumerator CollectPiles()
    {
        var visits = 0;
        while (visits <= _session.Hub.Rooms.Count + _session.Hub.Toilets.Count && _chores.TryFindNearestPile(out var pile, out var spot))
        {
            visits++;
            yield return WalkTo(spot.Transform.Position, PileReach);
            if (!_walked) break;
            yield return _session.RunUntil(PileEmptied(pile), PileSeconds);
        }
    }

    private static Func<bool> PileEmptied(EntityModel pile) => () => pile.Cash <= 0;

    private IEnumerator Wait()
    {
        var desk = _session.Hub.Reception.Items[0].Transform.Position;
        if (_session.DistanceTo(desk) > NearDesk)
        {
            yield return WalkTo(desk, SpotReach);
            if (!_walked) yield break;
        }

        yield return _session.Run(StepSeconds);
    }

    // A walk that cannot get there is noted and costs a moment, as a person stops to look around.
    private IEnumerator WalkTo(Vector3 target, float within)
    {
        yield return _walker.WalkTo(target, within);
        _walked = _walker.Failure is null;
        if (_walked) yield break;
        FailedWalks++;
        _session.Timeline.Note("walk failed: " + _walker.Failure);
        yield return _session.Run(StepSeconds);
    }

    // Lets frames pass while the player works on spots of this kind, until a few frames pass with no work.
    private IEnumerator WorkUntilIdle(string workState)
    {
        var quiet = 0;
        var until = _session.Now + WorkSeconds;
        while (quiet < QuietFrames && _session.Now < until)
        {
            yield return null;
            quiet = _session.View.PlayerView.CurrentState == workState ? 0 : quiet + 1;
        }
    }
}
