namespace Game.Level.Inventory;

/// <summary>The kind of a carried item.</summary>
public enum InventoryType
{
    None = 0,
    ToiletPaper = 1,
    SodaCan = 2,
}
