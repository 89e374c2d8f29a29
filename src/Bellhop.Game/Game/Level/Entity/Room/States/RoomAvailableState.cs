namespace Game.Level.Entity.Room.States;

/// <summary>The room is clean and waits for a guest; the reception reserves it by clearing <see cref="RoomController.IsAvailable"/>.</summary>
public sealed class RoomAvailableState : RoomUpdateState
{
    public override void Initialize()
    {
        base.Initialize();
        var model = _room.Model;
        _gameManager.Model.SavePlaceIsUsed(model.ID, 0);
        _room.IsAvailable = true;
        _room.View.SetDarkLight(false);
        var items = _room.Items;
        for (var i = 0; i < items.Count; i++) items[i].View.SetVisual(true, model.VisualIndex);
    }

    protected override void UpdateRoomVisual(int visualIndex)
    {
        SetInsideVisual(visualIndex);
        var items = _room.Items;
        for (var i = 0; i < items.Count; i++) items[i].View.SetVisual(true, visualIndex);
    }
}
