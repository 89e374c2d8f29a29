/*
 * Supplies PlayerConfig's required Sex value, Male being the enum's default.
 */
namespace Game.Config.Players;

public enum UnitSexType
{
    Male = 0,
    Female = 1,
}
