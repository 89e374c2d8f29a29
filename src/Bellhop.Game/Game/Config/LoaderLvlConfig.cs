namespace Game.Config;

/// <summary>A loader at one level.</summary>
public sealed class LoaderLvlConfig : StaffLvlConfig
{
}
