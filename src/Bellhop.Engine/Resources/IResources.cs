namespace Bellhop.Engine.Resources;

/// <summary>Named assets of the content folder.</summary>
public interface IResources
{
    /// <summary>The text of the asset with this name (for example "GameConfig" or "hotels/hotel1"), or null when there is none.</summary>
    string? LoadText(string name);

    /// <summary>Where the named asset lives, for error messages.</summary>
    string PathOf(string name);
}
