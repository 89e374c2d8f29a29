/*
 * Checks LevelView's reward table, its area number rules and its customer exit point, filling it
 * by direct calls in a LevelWorld. An area number has to be added with AddLvl before AddReward may
 * refer to it.
 */
using Game.Level;

namespace Bellhop.Game.Tests.Level;

public sealed class LevelViewTests
{
    [Fact]
    public void The_progress_table_sums_the_rewards_of_every_area_up_to_a_level()
    {
        using var level = new LevelWorld();
        var view = level.Root("Level").AddComponent<LevelView>();
        view.AddLvl(1);
        view.AddLvl(2);
        view.AddLvl(3);
        view.AddReward(1, 14);
        view.AddReward(1, 5);
        view.AddReward(2, 10);
        view.AddReward(3, 7);

        // Areas 1 to 3 give 4 levels, one more than the highest area number.
        Assert.Equal(4, view.MaxLevels);
        // Running sums: 14 + 5 = 19, 19 + 10 = 29, 29 + 7 = 36. Level 0 has nothing to sum, and
        // level 9, past the table, keeps the last total.
        Assert.Equal([0, 19, 29, 36, 36], new[] { 0, 1, 2, 3, 9 }.Select(view.MaxProgress));
    }

    [Fact]
    public void A_scene_with_a_repeated_or_unknown_area_number_is_refused_with_the_number()
    {
        using var level = new LevelWorld();
        var view = level.Root("Level").AddComponent<LevelView>();
        view.AddLvl(2);

        Assert.Contains("2", Assert.Throws<InvalidOperationException>(() => view.AddLvl(2)).Message);
        Assert.Contains("area 4", Assert.Throws<InvalidOperationException>(() => view.AddReward(4, 10)).Message);
    }

    [Fact]
    public void Customers_are_removed_where_they_spawn()
    {
        using var level = new LevelWorld();
        var view = level.Root("Level").AddComponent<LevelView>();
        view.UnitSpawnPoint = level.Root("Spawn").Transform;

        Assert.Same(view.UnitSpawnPoint, view.UnitRemovePoint);
    }
}
