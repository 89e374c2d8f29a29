using Bellhop.Engine.Scene;
using Core;
using Game.Level.Entity.Item;
using Game.Level.Entity.Utility.States;
using Game.Level.Inventory;
using Injection;

namespace Game.Level.Entity.Utility;

/// <summary>The supply point: its spot for each supply type; it shows itself once its area is bought and the progress allows.</summary>
public sealed class UtilityController : EntityController, IDisposable
{
    private readonly UtilityModel _model;
    private readonly UtilityView _view;
    private readonly StateManager<UtilityState> _stateManager;
    private readonly Dictionary<InventoryType, ItemUtilityView> _itemsMap;
    private readonly ItemUtilityView[] _spots;

    /// <exception cref="InvalidOperationException">Two spots of the supply point handle the same supply.</exception>
    public UtilityController(UtilityView view, Context context)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        CameraAngleSign = view.Sign;

        _stateManager = StateManager<UtilityState>.ForController(this, context);
        var id = new EntitySetup(context).IdOf(view, 0);
        view.SceneObject.Name = id;
        _model = new UtilityModel(id, 0, view.Type, view.Config);

        _itemsMap = new Dictionary<InventoryType, ItemUtilityView>(view.Items.Length);
        foreach (var item in view.Items)
        {
            if (!_itemsMap.TryAdd(item.Inventory, item))
                throw new InvalidOperationException($"The supply point '{id}' has two spots for {item.Inventory}; each supply needs one spot.");
        }

        _spots = [.. _itemsMap.Values];
        SwitchToState(new UtilityInitializeState());
    }

    public EntityModel Model => _model;

    public UtilityView View => _view;

    /// <summary>The spot for each supply type; <see cref="InventoryType.None"/> is the disposal spot.</summary>
    public IReadOnlyDictionary<InventoryType, ItemUtilityView> ItemsMap => _itemsMap;

    /// <summary>The same spots in the map's order, for an indexed walk: a foreach over the map's values boxes its enumerator.</summary>
    public IReadOnlyList<ItemUtilityView> Spots => _spots;

    public override Transform Transform => _view.Transform;

    public void SwitchToState(UtilityState state) => _stateManager.SwitchToState(state);

    public void Dispose() => _stateManager.Dispose();
}
