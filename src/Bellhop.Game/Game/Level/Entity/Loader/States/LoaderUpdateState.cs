using Game.Level.Entity.Offers;

namespace Game.Level.Entity.Loader.States;

/// <summary>What the states of a hired loader share: the upgrade spot and its price tag (<see cref="StaffUpgrade"/>).</summary>
public abstract class LoaderUpdateState : LoaderState
{
    private readonly StaffUpgrade _upgrade = new();

    public override void Initialize() => _upgrade.Open(_loader, _gameManager, _gameView);

    public override void Dispose() => _upgrade.Close();
}
