namespace Game.Config;

/// <summary>A hired loader.</summary>
public sealed class LoaderConfig : StaffConfig<LoaderLvlConfig>
{
}
