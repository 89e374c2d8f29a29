/*
 * Plays a cue on the world's sound board for each hotel event it listens to. Initialize takes the
 * board, records how each door stands and then attaches the handlers through Subscribe, which
 * Dispose runs again to detach them. Most handlers play at once; the two cash cues go through
 * Throttled, and door changes are only noted by OnDoorMoved and settled in OnTick. The door arrays
 * and lists use a room's index in the hub's room list, so that order must hold between Initialize
 * and Dispose.
 */
using System.Numerics;
using Bellhop.Engine.Audio;
using Game.Level.Cash;
using Game.Level.Core;
using Game.Level.Entity.Area;
using Game.Level.Entity.Item;
using Game.Level.Entity.Room;
using Game.Managers;
using Injection;

namespace Game.Modules.SoundModule;

/// <summary>
/// Turns what happens in the hotel into sound cues for the front end: cash picked up and paid, purchases, level-ups,
/// guests served, beds cleaned and room doors closing behind a guest or opening as one leaves. It also keeps the
/// sound switch in step with the saved game, so a settings screen only has to change and save the model.
/// </summary>
public sealed class SoundModule : Module<SoundModuleView>
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private Timer _timer = null!;

    /// <summary>
    /// The handlers live in fields so that Subscribe removes the same delegate instances it added;
    /// a lambda written anew at each call would not match and would stay attached.
    /// </summary>
    private readonly Action _onTick;
    private readonly Action<Vector3> _onCashPaid;
    private readonly Action<Vector3, int> _onProgress;
    private readonly Action<AreaController> _onAreaPurchased;
    private readonly Action _onElevatorPurchased;
    private readonly Action<int> _onLevelChanged;
    private readonly Action<ItemController> _onServed;
    private readonly Action<ItemController> _onCleaned;
    private readonly Action<CashPileView, int> _onCashToPlayer;
    private readonly Action<RoomView> _onDoorMoved;
    // Doors that moved since the last frame's look, by room index; a door that moved and moved back makes no sound.
    private readonly List<int> _doorsMoved = [];
    /// <summary>
    /// Finds a room's index from the view that the door event passes, without scanning the rooms.
    /// </summary>
    private readonly Dictionary<RoomView, int> _roomIndex = [];
    private SoundBoard _board = null!;
    /// <summary>
    /// Door state last accounted for, per room index; OnTick compares against it to tell a real
    /// change from a move there and back.
    /// </summary>
    private bool[] _doorsClosed = [];
    /// <summary>
    /// Earliest timer time at which each cash cue may play again. They are separate so that paying
    /// does not silence picking up.
    /// </summary>
    private float _nextPay;
    private float _nextPickUp;

    public SoundModule(SoundModuleView view)
        : base(view)
    {
        _onTick = OnTick;
        _onCashPaid = _ => Throttled(SoundCue.CashPaid, ref _nextPay, _view.PayInterval);
        _onProgress = (_, _) => _board.Play(SoundCue.Purchase);
        _onAreaPurchased = _ => _board.Play(SoundCue.Purchase);
        _onElevatorPurchased = () => _board.Play(SoundCue.Purchase);
        _onLevelChanged = _ => _board.Play(SoundCue.LevelUp);
        _onServed = _ => _board.Play(SoundCue.Serve);
        _onCleaned = _ => _board.Play(SoundCue.Clean);
        _onCashToPlayer = (_, _) => Throttled(SoundCue.CashPickedUp, ref _nextPickUp, _view.PickUpInterval);
        _onDoorMoved = OnDoorMoved;
    }

    public override void Initialize()
    {
        // The board has to be set before Subscribe, because the handlers use it as soon as an
        // event fires.
        _board = _view.World.Services.Sound;
        _board.IsOn = _gameManager.Model.IsSoundOn;
        var rooms = _gameManager.Rooms;
        _doorsClosed = new bool[rooms.Count];
        _roomIndex.Clear();
        _doorsMoved.Clear();
        for (var i = 0; i < rooms.Count; i++)
        {
            // The starting state is read here so that doors already closed at the start make no
            // sound.
            _doorsClosed[i] = rooms[i].View.LightDark.ActiveSelf;
            _roomIndex[rooms[i].View] = i;
        }

        _timer.TICK += _onTick;
        Subscribe(true);
    }

    /// <summary>
    /// Subscribe walks the hub's present desk, rooms and beds, so these must still be the ones
    /// hooked in Initialize when this runs.
    /// </summary>
    public override void Dispose()
    {
        _timer.TICK -= _onTick;
        Subscribe(false);
    }

    private void OnTick()
    {
        // Copied each tick, before the doors are handled, so a changed setting already applies to
        // this tick's door cues.
        _board.IsOn = _gameManager.Model.IsSoundOn;
        var rooms = _gameManager.Rooms;
        for (var i = 0; i < _doorsMoved.Count; i++)
        {
            var room = _doorsMoved[i];
            var closed = rooms[room].View.LightDark.ActiveSelf;
            // A door recorded as open that closes and opens again before this tick still reads
            // open and is skipped.
            if (closed == _doorsClosed[room]) continue;
            _doorsClosed[room] = closed;
            _board.Play(SoundCue.Door);
        }

        _doorsMoved.Clear();
    }

    /// <summary>
    /// A room enters the list once however often its door moves before the next tick. The lookup
    /// throws for an unknown view, but only views indexed in Initialize are hooked.
    /// </summary>
    private void OnDoorMoved(RoomView room)
    {
        var index = _roomIndex[room];
        if (!_doorsMoved.Contains(index)) _doorsMoved.Add(index);
    }

    /// <summary>
    /// Plays the cue at most once per interval and drops the calls between, rather than queuing
    /// them. With an interval of 0.1, a play at 10.0 sets next to 10.1, so a call at 10.05 is
    /// silent and one at 10.2 plays. The ref parameter lets each cue advance its own field.
    /// </summary>
    private void Throttled(SoundCue cue, ref float next, float interval)
    {
        var now = _timer.Time;
        if (now < next) return;
        next = now + interval;
        _board.Play(cue);
    }

    /// <summary>
    /// One walk serves both directions, which keeps the attached and detached sets alike. An event
    /// or source added to one branch needs its counterpart in the other, or its handler outlives
    /// the module.
    /// </summary>
    private void Subscribe(bool subscribe)
    {
        var hub = _gameManager;
        if (subscribe)
        {
            hub.FLY_TO_REMOVE_CASH += _onCashPaid;
            hub.ADD_GAME_PROGRESS += _onProgress;
            hub.AREA_PURCHASED += _onAreaPurchased;
            hub.ELEVATOR_PURCHASED += _onElevatorPurchased;
            hub.LEVEL_CHANGED += _onLevelChanged;
        }
        else
        {
            hub.FLY_TO_REMOVE_CASH -= _onCashPaid;
            hub.ADD_GAME_PROGRESS -= _onProgress;
            hub.AREA_PURCHASED -= _onAreaPurchased;
            hub.ELEVATOR_PURCHASED -= _onElevatorPurchased;
            hub.LEVEL_CHANGED -= _onLevelChanged;
        }

        // ReceptionModule sets the desk in its own Initialize, so that has to run earlier for the
        // desk's cues to be hooked; with no desk this part is skipped.
        if (hub.Reception is { } reception)
        {
            SubscribePile(reception.View.CashPileView, subscribe);
            for (var i = 0; i < reception.Items.Count; i++) SubscribeItem(reception.Items[i], _onServed, subscribe);
        }

        var rooms = hub.Rooms;
        for (var i = 0; i < rooms.Count; i++)
        {
            SubscribePile(rooms[i].View.CashPileView, subscribe);
            if (subscribe) rooms[i].View.DarkLightChanged += _onDoorMoved;
            else rooms[i].View.DarkLightChanged -= _onDoorMoved;
            // Beds raise the same finished event as desk positions; the handler passed in decides
            // whether it sounds as cleaning or serving.
            var beds = rooms[i].Items;
            for (var j = 0; j < beds.Count; j++) SubscribeItem(beds[j], _onCleaned, subscribe);
        }
    }

    /// <summary>
    /// Shared by the desk's pile and the rooms' piles, so pick-ups from all of them fall under one
    /// throttle.
    /// </summary>
    private void SubscribePile(CashPileView pile, bool subscribe)
    {
        if (subscribe) pile.CASH_FLY_TO_PLAYER += _onCashToPlayer;
        else pile.CASH_FLY_TO_PLAYER -= _onCashToPlayer;
    }

    private static void SubscribeItem(ItemController item, Action<ItemController> handler, bool subscribe)
    {
        if (subscribe) item.ITEM_FINISHED += handler;
        else item.ITEM_FINISHED -= handler;
    }
}
