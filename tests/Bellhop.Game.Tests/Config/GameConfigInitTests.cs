/*
 * Pins down how Init turns configuration lists into lookup maps, using small objects built in code
 * instead of a file. GameConfig.Init indexes hotels by SceneIndex, attributes by Type and players
 * by Index, and it also has each player fill InfoMap from Infos. The last entry with a key wins,
 * and running Init again gives the same maps.
 */
using Game.Config;
using Game.Config.Players;

namespace Bellhop.Game.Tests.Config;

public class GameConfigInitTests
{
    [Fact]
    public void A_later_entry_with_the_same_key_replaces_an_earlier_one_in_every_map()
    {
        var firstHotel = new HotelConfig { SceneIndex = 1, Label = "OLD" };
        var secondHotel = new HotelConfig { SceneIndex = 1, Label = "NEW" };
        var firstSpeed = new AttributeConfig { Type = AttributeType.WalkSpeed, NominalValue = 3f };
        var secondSpeed = new AttributeConfig { Type = AttributeType.WalkSpeed, NominalValue = 4f };
        var firstPlayer = new PlayerConfig { Index = PlayerIndex.Player0, LabelKey = "A" };
        var secondPlayer = new PlayerConfig
        {
            Index = PlayerIndex.Player0,
            LabelKey = "B",
            Infos =
            [
                new AttributeInfo { Type = AttributeType.Capacity, AddValue = 1f },
                new AttributeInfo { Type = AttributeType.Capacity, AddValue = 2f },
            ],
        };
        var config = new GameConfig
        {
            Hotels = [firstHotel, secondHotel],
            AttributeConfigs = [firstSpeed, secondSpeed],
            PlayerConfigs = [firstPlayer, secondPlayer],
        };

        config.Init();

        // Single proves that the duplicate added no second entry and hands back the remaining
        // pair, whose value must be the later object itself.
        Assert.Same(secondHotel, Assert.Single(config.HotelConfigMap).Value);
        Assert.Same(secondSpeed, Assert.Single(config.AttributesMap).Value);
        Assert.Same(secondPlayer, Assert.Single(config.PlayersMap).Value);
        // The test never calls Init on the player, so this entry exists only because
        // GameConfig.Init did. Of the two Capacity bonuses, 1 and 2, the later one stays.
        Assert.Equal(2f, Assert.Single(secondPlayer.InfoMap).Value.AddValue);
    }

    [Fact]
    public void A_character_without_a_bonus_for_an_attribute_has_no_entry_for_it()
    {
        var player = new PlayerConfig { Infos = [new AttributeInfo { Type = AttributeType.RotateSpeed, AddValue = 2f }] };

        player.Init();

        // A missing bonus is an absent key, not an entry with zero, so readers of InfoMap must
        // allow for that.
        Assert.False(player.InfoMap.ContainsKey(AttributeType.Capacity));
        Assert.Equal(2f, player.InfoMap[AttributeType.RotateSpeed].AddValue);
    }

    [Fact]
    public void Init_again_rebuilds_the_maps_from_the_lists()
    {
        var config = new GameConfig
        {
            Hotels = [new HotelConfig { SceneIndex = 1 }, new HotelConfig { SceneIndex = 2 }],
            PlayerConfigs = [new PlayerConfig { Index = PlayerIndex.Player0, Infos = [new AttributeInfo { Type = AttributeType.Capacity }] }],
        };

        config.Init();
        config.Init();

        Assert.Equal([1, 2], config.HotelConfigMap.Keys.Order());
        Assert.Single(config.PlayersMap);
        // PlayersMap is keyed by the integer value of PlayerIndex, so 0 finds Player0.
        Assert.Single(config.PlayersMap[0].InfoMap);
    }
}
