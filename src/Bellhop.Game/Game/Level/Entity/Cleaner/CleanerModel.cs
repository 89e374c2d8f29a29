/*
 * Passes a cleaner's id, level, type and config to StaffModel under the fixed string "Cleaner".
 */
using Game.Config;

namespace Game.Level.Entity.Cleaner;

/// <summary>A hired cleaner.</summary>
public sealed class CleanerModel : StaffModel<CleanerLvlConfig>
{
    public CleanerModel(string id, int lvl, EntityType type, CleanerConfig config)
        : base(id, lvl, type, config, "Cleaner")
    {
    }
}
