using Bellhop.Engine.Scene;
using Game.Level.Entity;
using Game.Level.Entity.ConstructionItem;

namespace Bellhop.Game.Tests.Level;

/// <summary>An entity model with a configured number of levels; each level's upgrade price is 100 × (index + 1).</summary>
public sealed class LeveledModel(EntityType type, int lvl, int levels) : EntityModel("Test" + type, lvl, type)
{
    public override int GetLvlLength() => levels;

    public override void GetUpdatedValues() => PriceUpdate = levels == 0 ? 0 : 100 * (LvlNext + 1);
}

/// <summary>A place standing at a transform, for the hub's entity search.</summary>
public sealed class PlacedEntity(Transform transform) : EntityController
{
    public override Transform Transform => transform;
}

public static class Meshes
{
    /// <summary>The indices of the active meshes.</summary>
    public static int[] Shown(ConstructionItemView view)
    {
        var shown = new List<int>();
        for (var i = 0; i < view.Meshes.Length; i++)
        {
            if (view.Meshes[i].ActiveSelf) shown.Add(i);
        }

        return shown.ToArray();
    }
}
