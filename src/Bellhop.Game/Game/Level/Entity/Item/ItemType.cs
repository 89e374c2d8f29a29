namespace Game.Level.Entity.Item;

/// <summary>What a character does on a spot.</summary>
public enum ItemType
{
    None = 0,
    Clean = 1,
    CashPile = 2,
    BuyUpdate = 3,
    ReceptionDesk = 4,
    DropInventory = 5,
    ShowHud = 6,
    GetInventory = 7,
}
