/*
 * Numbers the player characters 0 to 4; PlayerConfig.Index holds one.
 */
namespace Game.Config.Players;

public enum PlayerIndex
{
    Player0 = 0,
    Player1 = 1,
    Player2 = 2,
    Player3 = 3,
    Player4 = 4,
}
