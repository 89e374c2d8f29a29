using Bellhop.Engine.Scene;
using Core;

namespace Game.Level.Entity.Item;

/// <summary>
/// A spot on the floor on which a character stops to do something. It is usable only while registered with the
/// level hub; its owner reacts to its events.
/// </summary>
public class ItemController
{
    private const int _amountDefault = 10;

    private readonly ItemModel _model;
    private readonly Transform _transform;
    private readonly float _radius;
    private readonly ItemType _type;

    /// <summary>Number of the area the spot belongs to; 0 unless a room or toilet sets it.</summary>
    public int Area;

    public ItemController(Transform transform, float radius, ItemType type)
    {
        ArgumentNullException.ThrowIfNull(transform);
        _model = new ItemModel();
        _transform = transform;
        _radius = radius;
        _type = type;
    }

    // Listener lists rather than multicast delegates: rooms and toilets subscribe at every customer, and each += or -=
    // on a delegate with several handlers makes a new one.
    private readonly OneListener<ItemController> _playerOnItem = new();
    private readonly OneListener<ItemController> _itemFinished = new();
    private readonly OneListener<ItemController> _unitLeftToiletCabine = new();

    /// <summary>Raised every frame while the player stands on a buy spot.</summary>
    public event Action<ItemController> PLAYER_ON_ITEM
    {
        add => _playerOnItem.Add(value);
        remove => _playerOnItem.Remove(value);
    }

    /// <summary>Raised when the spot's countdown has run out.</summary>
    public event Action<ItemController> ITEM_FINISHED
    {
        add => _itemFinished.Add(value);
        remove => _itemFinished.Remove(value);
    }

    /// <summary>Raised when a customer has left the toilet cabin of this spot.</summary>
    public event Action<ItemController> UNIT_LEFT_TOILET_CABINE
    {
        add => _unitLeftToiletCabine.Add(value);
        remove => _unitLeftToiletCabine.Remove(value);
    }

    public Transform Transform => _transform;

    /// <summary>How close a character must be to use the spot.</summary>
    public float Radius => _radius;

    public ItemType Type => _type;

    public ItemModel Model => _model;

    /// <summary>The cash paid in one frame of standing on a buy spot: all of it below 10, else 10.</summary>
    public static int GetAmount(long cash) => cash < _amountDefault ? (int)cash : _amountDefault;

    public virtual void FireItemFinished() => _itemFinished.Invoke(this);

    public virtual void FirePlayerOnItem() => _playerOnItem.Invoke(this);

    public void FireUnitLeftToiletCabine() => _unitLeftToiletCabine.Invoke(this);
}
