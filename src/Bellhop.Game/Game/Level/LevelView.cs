using Bellhop.Engine.Scene;

namespace Game.Level;

/// <summary>
/// The hotel scene's level component: the customers' spawn point and the level-progress table, which holds, for
/// each area number, the total hotel progress that the entities of that area can grant.
/// </summary>
public sealed class LevelView : Component
{
    private readonly Dictionary<int, int> _progressMaxMap = [];

    /// <summary>Where new customers appear and where leaving ones walk to; set by the content builder.</summary>
    public Transform UnitSpawnPoint { get; set; } = null!;

    /// <summary>Where the player stands when the hotel opens; the player keeps the boot scene's place when unset.</summary>
    public Transform? PlayerStart { get; set; }

    /// <summary>Customers are removed where they appeared.</summary>
    public Transform UnitRemovePoint => UnitSpawnPoint;

    /// <summary>The number of hotel levels: one per area, plus the last.</summary>
    public int MaxLevels => _progressMaxMap.Count + 1;

    /// <exception cref="InvalidOperationException">Two areas of the scene have the same number.</exception>
    public void AddLvl(int area)
    {
        if (!_progressMaxMap.TryAdd(area, 0))
            throw new InvalidOperationException($"The hotel scene has two areas numbered {area}.");
    }

    /// <exception cref="InvalidOperationException">No area of the scene has that number.</exception>
    public void AddReward(int area, int reward)
    {
        if (!_progressMaxMap.TryGetValue(area, out var total))
            throw new InvalidOperationException($"A place of area {area} grants progress, but the hotel scene has no area {area}.");
        _progressMaxMap[area] = total + reward;
    }

    /// <summary>The progress the entities of every area numbered up to <paramref name="currentLvl"/> can grant.</summary>
    public int MaxProgress(int currentLvl)
    {
        var sum = 0;
        foreach (var (area, progress) in _progressMaxMap)
        {
            if (area <= currentLvl) sum += progress;
        }

        return sum;
    }
}
