/*
 * Hands the loader's level and configuration to the shared staff model, which does the work.
 */
using Game.Config;

namespace Game.Level.Entity.Loader;

/// <summary>A hired loader.</summary>
public sealed class LoaderModel : StaffModel<LoaderLvlConfig>
{
    public LoaderModel(string id, int lvl, EntityType type, LoaderConfig config)
        : base(id, lvl, type, config, "Loader")
    {
    }
}
