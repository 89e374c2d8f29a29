namespace Game.Level.Inventory.States;

/// <summary>The item rests; whoever carries it moves it.</summary>
public sealed class InventoryIdleState : InventoryState;
