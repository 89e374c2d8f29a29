using Game.Level.Entity.Item;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>
/// Working a claimed spot down. The countdown is the spot's own, so a spot the player half-cleaned takes only the
/// other half; when it runs out the spot's owner hears of it and the cleaner walks home.
/// </summary>
public sealed class CleanerCleaningState : CleanerUpdateState
{
    private ItemController _item = null!;

    /// <summary>Sets the spot the next visit cleans.</summary>
    public CleanerCleaningState On(ItemController item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _item = item;
        return this;
    }

    public override void Initialize()
    {
        base.Initialize();
        var unitView = _cleaner.UnitView;
        unitView.NavigationAgent.Enabled = false;
        unitView.Clean();
        _timer.TICK += Tick;
    }

    public override void Dispose()
    {
        base.Dispose();
        _timer.TICK -= Tick;
    }

    protected override void OnTimerTick()
    {
        var model = _item.Model;
        model.Duration -= _timer.DeltaTime;
        model.SetChanged();
        if (model.Duration > 0f) return;
        _item.FireItemFinished();
        _cleaner.SwitchToState<CleanerWalkHomeState>();
    }
}
