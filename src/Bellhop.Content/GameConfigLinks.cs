using Bellhop.Content.Boot;
using Game.Config;

namespace Bellhop.Content;

/// <summary>
/// What the game configuration names of the content: each hotel's scene must be one of the hotel scenes built, and
/// each character's body one the player view can draw. Either fault would otherwise show only in play, far from
/// its cause (a trip to a hotel that is not there, a character that cannot be worn).
/// </summary>
public static class GameConfigLinks
{
    /// <exception cref="ConfigurationException">A hotel or a body the content does not have, with its file and JSON path.</exception>
    public static void Check(GameConfig config, string filePath, int hotelScenes)
    {
        var validator = new ConfigValidator(filePath);
        for (var i = 0; i < config.Hotels.Count; i++)
        {
            var index = config.Hotels[i].SceneIndex;
            if (index < 1 || index > hotelScenes)
                throw validator.Error(ConfigValidator.Member(ConfigValidator.Element("$", nameof(GameConfig.Hotels), i), nameof(HotelConfig.SceneIndex)),
                    "the number of a hotel scene (1 to " + hotelScenes + ")", ConfigValidator.Format(index));
        }

        for (var i = 0; i < config.PlayerConfigs.Count; i++)
        {
            var body = config.PlayerConfigs[i].Body;
            if (!PlayerViewBuilder.BodyNames.Contains(body))
                throw validator.Error(ConfigValidator.Member(ConfigValidator.Element("$", nameof(GameConfig.PlayerConfigs), i), nameof(Game.Config.Players.PlayerConfig.Body)),
                    "one of the bodies the game draws (" + string.Join(", ", PlayerViewBuilder.BodyNames) + ")", ConfigValidator.Format(body));
        }
    }
}
