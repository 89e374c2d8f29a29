namespace Game.Config;

/// <summary>A hired cleaner.</summary>
public sealed class CleanerConfig : StaffConfig<CleanerLvlConfig>
{
}
