using Game.Level.Entity.Offers;

namespace Game.Level.Entity.Cleaner.States;

/// <summary>What every state of a hired cleaner shares: the upgrade spot and its price tag (<see cref="StaffUpgrade"/>).</summary>
public abstract class CleanerUpdateState : CleanerState
{
    private readonly StaffUpgrade _upgrade = new();

    public override void Initialize() => _upgrade.Open(_cleaner, _gameManager, _gameView);

    public override void Dispose() => _upgrade.Close();
}
