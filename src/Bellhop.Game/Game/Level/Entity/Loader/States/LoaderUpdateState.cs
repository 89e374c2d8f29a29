using Game.Level.Entity.Offers;

namespace Game.Level.Entity.Loader.States;

/// <summary>What the states of a hired loader share: the upgrade spot and its price tag (the staff member's <see cref="StaffUpgrade"/>).</summary>
public abstract class LoaderUpdateState : LoaderState
{
    public override void Initialize() => _loader.Upgrade.Open(_gameManager, _gameView);

    public override void Dispose() => _loader.Upgrade.Close();
}
