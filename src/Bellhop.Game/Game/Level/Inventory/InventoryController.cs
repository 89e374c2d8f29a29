using System.Numerics;
using Core;
using Game.Level.Inventory.States;
using Injection;
using Utilities;

namespace Game.Level.Inventory;

/// <summary>
/// One carried item: a roll of toilet paper or a soda can. It either rests (its owner moves it every frame while it is
/// carried) or flies in a straight line to a point and reports the arrival.
/// </summary>
public sealed class InventoryController : IDisposable
{
    private readonly InventoryType _type;
    private readonly InventoryView _view;
    private readonly StateManager<InventoryState> _stateManager;

    public InventoryController(InventoryView view, InventoryType type, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        _type = type;
        _stateManager = StateManager<InventoryState>.ForController(this, context);
    }

    /// <summary>A flight has arrived; raised every frame until the listener switches the item on.</summary>
    public event Action<InventoryController>? ON_FLY_END;

    /// <summary>The item is to be removed from the level.</summary>
    public event Action<InventoryController>? ON_REMOVE;

    public InventoryView View => _view;

    public InventoryType Type => _type;

    /// <summary>True from <see cref="Fly"/> until <see cref="Idle"/>: the flight moves the item, nobody else.</summary>
    public bool IsFlying { get; private set; }

    public void Idle()
    {
        IsFlying = false;
        _stateManager.SwitchToState<InventoryIdleState>();
    }

    /// <summary>Flies from where the item is now; a flight under way is abandoned where it is.</summary>
    public void Fly(Vector3 endPosition, float flyTime)
    {
        IsFlying = true;
        _stateManager.SwitchToState(_stateManager.Cached<InventoryFlyState>().To(endPosition, flyTime));
    }

    /// <summary>Makes an item given back to its pool ready for its next use, as a new one would be: no state, no listener.</summary>
    public void Reset()
    {
        _stateManager.Stop();
        IsFlying = false;
        ON_FLY_END = null;
        ON_REMOVE = null;
    }

    public void FireFlyEnd() => ON_FLY_END.SafeInvoke(this);

    public void FireRemove() => ON_REMOVE.SafeInvoke(this);

    public void Dispose() => _stateManager.Dispose();
}
