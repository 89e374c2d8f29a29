using Bellhop.Engine;
using Bellhop.Engine.Storage;

namespace Game.Domain;

/// <summary>
/// The saved-state store and the date source of the running world. The saved state is read from static code
/// (loading the model) and from objects made outside any scene, so the world is the only way in.
/// </summary>
internal static class SaveServices
{
    public static IPreferences Preferences => Ambient.RequireWorld().Services.Preferences;

    public static DateTimeOffset LocalNow => Ambient.RequireWorld().Services.Dates.GetLocalNow();
}
