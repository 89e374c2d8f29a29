using System.Globalization;
using Bellhop.Content.Hotels.Checks;
using Bellhop.Content.Hotels.Format;
using Bellhop.Engine;
using Bellhop.Engine.Resources;
using Game.Config;

namespace Bellhop.Content.Hotels;

/// <summary>Reads hotel files ("hotels/hotel1" is content/hotels/hotel1.json).</summary>
public static class HotelFiles
{
    public static string ResourceName(int number) => string.Create(CultureInfo.InvariantCulture, $"hotels/hotel{number}");

    /// <exception cref="ConfigurationException">The file is missing or holds a value the hotel cannot be built from.</exception>
    public static HotelLayout Load(IResources resources, int number) =>
        ConfigLoader.Load<HotelLayout>(resources, ResourceName(number));

    /// <summary>Reads the file and builds it aside to check its spots: reachable from the player start, none overlapping.</summary>
    /// <exception cref="ConfigurationException">The file is missing, holds a bad value, or builds a hotel that cannot be played.</exception>
    public static HotelLayout Check(WorldServices services, GameConfig radii, int number)
    {
        var layout = Load(services.Resources, number);
        HotelSiteCheck.Check(layout, services.Resources.PathOf(ResourceName(number)), radii, services);
        return layout;
    }
}
