/*
 * Loads the game configuration that the test build copies beside the tests and checks that its
 * parts fit together. LoadReal gives each test its own load, and the maps are usable straight away
 * because loading has already filled them. The tests then compare each map with the list it
 * indexes, since two entries with one key would leave the map smaller than the list.
 */
using Bellhop.Engine.Resources;
using Game.Config;
using Game.Config.Players;

namespace Bellhop.Game.Tests.Config;

public class GameConfigContentTests
{
    private static GameConfig LoadReal() => GameConfig.Load(new ContentResources(RealContent.Folder));

    [Fact]
    public void The_shipped_configuration_loads_and_its_maps_resolve_every_reference()
    {
        GameConfig config = LoadReal();

        Assert.True(config.HotelConfigMap.ContainsKey(config.DefaultHotel));
        Assert.Equal(config.Hotels.Count, config.HotelConfigMap.Count);
        // Both sides are in ascending order, so they match only if every attribute type has an
        // entry in the configuration.
        Assert.Equal(Enum.GetValues<AttributeType>(), config.AttributesMap.Keys.Order());
        Assert.Equal(Enum.GetValues<PlayerIndex>().Select(index => (int)index), config.PlayersMap.Keys.Order());
        foreach (PlayerConfig player in config.PlayerConfigs)
        {
            Assert.Same(player, config.PlayersMap[(int)player.Index]);
            Assert.Equal(player.Infos.Count, player.InfoMap.Count);
            if (player.UnlockConditionConfig is HotelPurchaseConditionConfig condition)
            {
                // The condition names a hotel by its scene index, so an index outside the map
                // would leave the character with no hotel to unlock it.
                Assert.True(config.HotelConfigMap.ContainsKey(condition.HotelIndex));
            }
        }
    }

    [Fact]
    public void The_shipped_characters_cover_every_unlock_condition_and_a_new_game_can_buy_at_once()
    {
        GameConfig config = LoadReal();

        Assert.Equal(
            Enum.GetValues<UnlockConditionType>(),
            config.PlayerConfigs.Select(player => player.UnlockConditionConfig.Type).Distinct().Order());
        Assert.Equal(UnlockConditionType.Free, config.PlayersMap[(int)PlayerIndex.Player0].UnlockConditionConfig.Type);
        Assert.True(config.Hotels.Count >= 2);
        Assert.True(config.DefaultCash > 0);
        Assert.NotEmpty(config.ShopProducts);
        Assert.All(config.ShopProducts, product => Assert.NotEmpty(product.Scenario));
    }

    [Fact]
    public void Loading_twice_gives_maps_with_the_same_entries()
    {
        GameConfig config = LoadReal();
        int hotels = config.HotelConfigMap.Count;
        int players = config.PlayersMap.Count;
        int infos = config.PlayersMap[(int)PlayerIndex.Player4].InfoMap.Count;

        // The maps are already full here, so an Init that added entries without first allowing for
        // the old ones would fail or change the counts.
        config.Init();

        Assert.Equal(hotels, config.HotelConfigMap.Count);
        Assert.Equal(players, config.PlayersMap.Count);
        Assert.Equal(infos, config.PlayersMap[(int)PlayerIndex.Player4].InfoMap.Count);
    }
}
