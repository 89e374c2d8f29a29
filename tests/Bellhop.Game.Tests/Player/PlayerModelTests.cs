/*
 * Checks how PlayerModel derives a character's values from the configuration: a nominal value
 * shared by the characters plus the bonus of the chosen one. The capacity test builds a small
 * configuration through Config so that it controls the numbers, while the others load the game's
 * content through RealConfig. The saved index is resolved separately by SelectConfig, which needs
 * no model.
 */
using Bellhop.Engine.Resources;
using Bellhop.Game.Tests.Config;
using Bellhop.Game.Tests.Domain;
using Game.Config;
using Game.Config.Players;
using Game.Level.Player;
using Game.Managers;

namespace Bellhop.Game.Tests.Player;

public class PlayerModelTests : IDisposable
{
    private readonly SavedStateWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The sum is cut, not rounded: 2.9 gives 2 and 0 + 0.5 gives 0, while 3 + 1 gives exactly 4.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 0f, 2)]
    [InlineData(3f, 1f, 4)]
    [InlineData(0f, 0.5f, 0)]
    public void Capacity_is_the_nominal_value_plus_the_bonus_truncated(float nominal, float bonus, int capacity)
    {
        // A zero bonus is passed as an empty list, which also covers a character that has no entry
        // for the attribute.
        var infos = bonus == 0f ? Array.Empty<AttributeInfo>() : [new AttributeInfo { Type = AttributeType.Capacity, AddValue = bonus }];
        var config = Config(nominal, infos);

        var model = new PlayerModel(config.PlayersMap[0], config, new GameManager(config));

        Assert.Equal(capacity, model.Capacity);
        // The attribute keeps the fraction; only the Capacity property is truncated.
        Assert.Equal(nominal + bonus, model.Attributes[AttributeType.Capacity].Value);
    }

    [Fact]
    public void A_character_takes_its_look_and_its_bonuses_over_the_shared_values()
    {
        var config = RealConfig();

        var model = new PlayerModel(config.PlayersMap[3], config, new GameManager(config));

        Assert.Equal((3, "ConciergeFemale", "MIA", "Player3Icon", UnitSexType.Female), (model.Index, model.BodyMesh, model.Label, model.Icon, model.Sex));
        // The walking speed is the shared 4.5 plus this character's bonus of 1. NominalSpeed is
        // also 5.5: it includes the bonus, unlike the attribute's NominalValue of 4.5.
        Assert.Equal((3, 5.5f, 16f, 5.5f), (model.Capacity, model.WalkSpeed, model.RotateSpeed, model.NominalSpeed));
        var speed = model.Attributes[AttributeType.WalkSpeed];
        Assert.Equal(("SPEED", "WalkSpeedIcon", 4.5f, 1f), (speed.Label, speed.Icon, speed.NominalValue, speed.AddValue));
        Assert.False(model.IsSelected);
    }

    [Fact]
    public void Overwriting_the_walking_speed_keeps_the_nominal_speed()
    {
        var config = RealConfig();
        var model = new PlayerModel(config.PlayersMap[0], config, new GameManager(config));

        model.WalkSpeed = 9f;

        // The setter writes through to the attribute, while NominalSpeed keeps the 4.5 the model
        // was built with, so the overwritten speed can still be compared with it.
        Assert.Equal((9f, 9f, 4.5f), (model.WalkSpeed, model.Attributes[AttributeType.WalkSpeed].Value, model.NominalSpeed));
    }

    /// <summary>
    /// Index 4 is still a configured character; 5 and -1 lie just outside on either side and both
    /// lead to character 0.
    /// </summary>
    [Theory]
    [InlineData(0, PlayerIndex.Player0)]
    [InlineData(3, PlayerIndex.Player3)]
    [InlineData(4, PlayerIndex.Player4)]
    [InlineData(5, PlayerIndex.Player0)]
    [InlineData(-1, PlayerIndex.Player0)]
    public void A_saved_character_missing_from_the_configuration_falls_back_to_character_0(int saved, PlayerIndex chosen)
    {
        Assert.Equal(chosen, PlayerModel.SelectConfig(RealConfig(), saved).Index);
    }

    /// <summary>
    /// Loads the real content, so the expected names and numbers in these tests change whenever
    /// that content does.
    /// </summary>
    private static GameConfig RealConfig() => GameConfig.Load(new ContentResources(RealContent.Folder));

    /// <summary>
    /// Only the capacity varies, but walking and turning speed are supplied too, since the model
    /// exposes them as well.
    /// </summary>
    private static GameConfig Config(float nominalCapacity, IReadOnlyList<AttributeInfo> infos)
    {
        var config = new GameConfig
        {
            AttributeConfigs =
            [
                new AttributeConfig { LabelKey = "CAPACITY", Type = AttributeType.Capacity, Icon = "C", NominalValue = nominalCapacity },
                new AttributeConfig { LabelKey = "SPEED", Type = AttributeType.WalkSpeed, Icon = "W", NominalValue = 4f },
                new AttributeConfig { LabelKey = "AGILITY", Type = AttributeType.RotateSpeed, Icon = "R", NominalValue = 10f },
            ],
            PlayerConfigs = [new PlayerConfig { Index = PlayerIndex.Player0, LabelKey = "MAX", Icon = "I", Body = "B", Infos = infos }],
        };
        // Init runs after the lists are filled and before the test reads PlayersMap.
        config.Init();
        return config;
    }
}
