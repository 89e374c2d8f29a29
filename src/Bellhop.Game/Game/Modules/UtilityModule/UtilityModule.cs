using Game.Config;
using Game.Level.Core;
using Game.Level.Entity.Item;
using Game.Level.Entity.Utility;
using Game.Managers;
using Injection;

namespace Game.Modules.UtilityModule;

/// <summary>
/// The supply logistics of a level: the player takes one item per stop at the supply point, carries a stack, hands
/// one over per stop at a cabin or machine that waits, and throws the top one away at the bin; hired loaders fetch
/// and deliver by themselves; carried items follow their carriers; the player's carried types are saved and rebuilt.
/// Each of those jobs is a piece of its own; the module makes them and wires them to the hub, the player and the timer.
/// </summary>
public sealed class UtilityModule : Module<UtilityModuleView>
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private Context _context = null!;
    [Inject] private Core.Timer _timer = null!;
    [Inject] private GameConfig _config = null!;

    private UtilityController _utility = null!;
    private CarriedItems _items = null!;
    private LoaderDispatch _loaders = null!;
    private CarriedStackSave _save = null!;
    private PlayerStack _stack = null!;
    private CarriedItemMotion _motion = null!;

    private Action<ItemController> _onItemAdded = null!;
    private Action _onPlayerIdle = null!;
    private Action<ItemToiletController> _onPlayerTryDropInventory = null!;
    private Action<bool> _onPlayersHudOpen = null!;
    private Action _onTick = null!;

    public UtilityModule(UtilityModuleView view)
        : base(view)
    {
        ArgumentNullException.ThrowIfNull(view);
    }

    public override void Initialize()
    {
        _utility = new UtilityController(_view.UtilityView, _context);
        _gameManager.Utility = _utility;
        _gameManager.Entities.Add(_utility);

        _items = new CarriedItems(_view, _utility, _context);
        _loaders = new LoaderDispatch(_gameManager, _utility, _items);
        _save = new CarriedStackSave(_gameManager, _items);
        _stack = new PlayerStack(_gameManager, _utility, _config, _items, _save);
        _motion = new CarriedItemMotion(_gameManager, _loaders);
        _onItemAdded = _loaders.OnItemAdded;
        _onPlayerIdle = _stack.OnPlayerIdle;
        _onPlayerTryDropInventory = _stack.OnPlayerTryDropInventory;
        _onPlayersHudOpen = _save.OnPlayersHudOpen;
        _onTick = _motion.OnTick;

        _save.CreatePlayerInventories();
        _loaders.SetLoaders(_view.LoaderViews, _context);
        _loaders.CheckAllItems();
        _gameManager.ITEM_ADDED += _onItemAdded;
        _gameManager.Player.ON_IDLE += _onPlayerIdle;
        _gameManager.ON_PLAYER_TRY_DROP_INVENTORY += _onPlayerTryDropInventory;
        _gameManager.ON_PLAYERS_HUD_OPEN += _onPlayersHudOpen;
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        _gameManager.ITEM_ADDED -= _onItemAdded;
        _gameManager.Player.ON_IDLE -= _onPlayerIdle;
        _gameManager.ON_PLAYER_TRY_DROP_INVENTORY -= _onPlayerTryDropInventory;
        _gameManager.ON_PLAYERS_HUD_OPEN -= _onPlayersHudOpen;
        _timer.TICK -= _onTick;

        _loaders.Dispose();
        _items.Dispose();
        _gameManager.Player.Model.Inventories.Clear();
        _utility.Dispose();
    }
}
