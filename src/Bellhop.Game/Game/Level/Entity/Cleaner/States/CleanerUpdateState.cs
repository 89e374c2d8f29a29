using Game.Level.Entity.Offers;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>What every state of a hired cleaner shares: the upgrade spot and its price tag (the staff member's <see cref="StaffUpgrade"/>).</summary>
public abstract class CleanerUpdateState : CleanerState
{
    public override void Initialize() => _cleaner.Upgrade.Open(_gameManager, _gameView);

    public override void Dispose() => _cleaner.Upgrade.Close();
}
