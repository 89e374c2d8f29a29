using Game.Level.Entity.Offers;

namespace Game.Level.Entity.Loader.States;

/// <summary>The loader is not for hire yet: neither it nor its tag shows until its area is bought and the progress reaches its target.</summary>
public sealed class LoaderHiddenState : LoaderState
{
    private readonly SaleWatch _watch;

    public LoaderHiddenState()
    {
        _watch = new SaleWatch(() => _loader.ReadyToPurchase());
    }

    public override void Initialize()
    {
        _loader.UnitView.Hide();
        _loader.HudView.IsActive = false;
        _watch.Start(_gameManager, _loader.Model);
    }

    public override void Dispose() => _watch.Stop();
}
