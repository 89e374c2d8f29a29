using Utilities;

namespace Game.Level.Entity.Room.States;

/// <summary>A guest sleeps in the darkened room; when the stay is over the stay fee lands on the room's pile and the beds are used.</summary>
public sealed class RoomOccupiedState : RoomUpdateState
{
    private float _stayDuration;

    public override void Initialize()
    {
        base.Initialize();
        _stayDuration = _room.Model.StayDuration;
        _room.View.SetDarkLight(true);
        _timer.TICK += Tick;
    }

    public override void Dispose()
    {
        base.Dispose();
        _timer.TICK -= Tick;
    }

    protected override void UpdateRoomVisual(int visualIndex)
    {
        SetInsideVisual(visualIndex);
        var items = _room.Items;
        for (var i = 0; i < items.Count; i++) items[i].View.SetVisual(true, visualIndex);
    }

    protected override void OnTimerTick()
    {
        _stayDuration -= _timer.DeltaTime;
        if (_stayDuration > 0f) return;

        var model = _room.Model;
        model.Cash = MathUtil.AddCash(model.Cash, model.StayFee);
        model.SetChanged();
        _gameManager.Model.SavePlaceCash(model.ID, model.Cash);
        _room.SwitchToState<RoomUsedState>();
    }
}
