using Game.Level.Entity.Item;

namespace Game.Level.Entity.Room.States;

/// <summary>
/// The guest has left and the beds are messy: every cleaning spot is offered for the room's cleaning time, and the
/// room is available again once all of them are done, in any order. Partial cleaning is not saved.
/// </summary>
public sealed class RoomUsedState : RoomUpdateState
{
    private readonly Action<ItemController> _onItemFinished;

    public RoomUsedState()
    {
        _onItemFinished = OnItemFinished;
    }

    public override void Initialize()
    {
        base.Initialize();
        var model = _room.Model;
        _gameManager.Model.SavePlaceIsUsed(model.ID, 1);
        _room.View.SetDarkLight(false);
        // Indexed loops: a foreach over the read-only list would box its enumerator.
        var items = _room.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.View.SetVisual(false, model.VisualIndex);
            item.Model.Duration = model.CleaningTime;
            item.Model.DurationNominal = model.CleaningTime;
            item.Model.SetChanged();
            _gameManager.AddItem(item);
            item.ITEM_FINISHED += _onItemFinished;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        var items = _room.Items;
        for (var i = 0; i < items.Count; i++) items[i].ITEM_FINISHED -= _onItemFinished;
    }

    /// <summary>True when every cleaning spot is done.</summary>
    public bool RoomCleaned()
    {
        var items = _room.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Model.Duration > 0f) return false;
        }

        return true;
    }

    protected override void UpdateRoomVisual(int visualIndex)
    {
        SetInsideVisual(visualIndex);
        var items = _room.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.View.SetVisual(item.Model.Duration <= 0f, visualIndex);
        }
    }

    private void OnItemFinished(ItemController item)
    {
        item.ITEM_FINISHED -= _onItemFinished;
        ((ItemRoomController)item).View.SetVisual(true, _room.Model.VisualIndex);
        if (RoomCleaned()) _room.SwitchToState<RoomAvailableState>();
    }
}
