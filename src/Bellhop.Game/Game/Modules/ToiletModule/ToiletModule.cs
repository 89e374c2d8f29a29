using System.Numerics;
using Game.Config;
using Game.Level;
using Game.Level.Core;
using Game.Level.Entity.Item;
using Game.Level.Entity.Toilet;
using Game.Managers;
using Injection;

namespace Game.Modules.ToiletModule;

/// <summary>
/// Builds the toilets and soda machines of a hotel, adds their rewards to the level-progress table, and each time
/// the player stops beside a cabin that waits for a refill asks the hub to hand one over.
/// </summary>
public sealed class ToiletModule : Module<ToiletModuleView>
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private LevelView _levelView = null!;
    [Inject] private Context _context = null!;
    [Inject] private GameConfig _config = null!;

    public ToiletModule(ToiletModuleView view)
        : base(view)
    {
        ArgumentNullException.ThrowIfNull(view);
    }

    public override void Initialize()
    {
        SetToilets();
        _gameManager.Player.ON_IDLE += OnPlayerIdle;
    }

    public override void Dispose()
    {
        _gameManager.Player.ON_IDLE -= OnPlayerIdle;
        foreach (var toilet in _gameManager.Toilets) toilet.Dispose();
        _gameManager.Toilets.Clear();
    }

    public void SetToilets()
    {
        foreach (var view in _view.ToiletViews)
        {
            var toilet = new ToiletController(view, _context);
            _levelView.AddReward(toilet.Model.Area, toilet.Model.PurchaseProgressReward);
            _gameManager.Toilets.Add(toilet);
            _gameManager.Entities.Add(toilet);
        }
    }

    public void OnPlayerIdle()
    {
        var cabine = FindNearestCabine();
        if (cabine is null || cabine.IsAvailable) return;
        _gameManager.FirePlayerTryDropInventory(cabine);
    }

    /// <summary>The cabin nearest to the player in the ground plane within reach; of two as near, the one met first.</summary>
    public ItemToiletController? FindNearestCabine()
    {
        var player = _gameManager.Player.View.Position;
        var radius = _config.ToiletItemRadius;
        var best = float.MaxValue;
        ItemToiletController? result = null;
        foreach (var toilet in _gameManager.Toilets)
        {
            var cabines = toilet.CabinesMap;
            for (var i = 0; i < cabines.Count; i++)
            {
                var cabine = cabines.GetAt(i).Key;
                var offset = cabine.View.Position - player;
                var distance = new Vector2(offset.X, offset.Z).Length();
                if (distance <= radius && distance < best)
                {
                    best = distance;
                    result = cabine;
                }
            }
        }

        return result;
    }
}
