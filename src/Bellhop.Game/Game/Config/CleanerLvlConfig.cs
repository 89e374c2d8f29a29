namespace Game.Config;

/// <summary>A cleaner at one level.</summary>
public sealed class CleanerLvlConfig : StaffLvlConfig
{
}
