using System.Globalization;

namespace Game.Domain;

/// <summary>
/// The store keys of the saved state, each made once: places save their cash and state after every customer, and the
/// hotel's level and progress are read on every state change of a place.
/// </summary>
internal sealed class SaveKeys
{
    private readonly Dictionary<(string Prefix, string Id), string> _placeKeys = [];
    private readonly Dictionary<(string Prefix, int Hotel), string> _hotelKeys = [];

    public string Place(string prefix, string id)
    {
        if (!_placeKeys.TryGetValue((prefix, id), out var key))
        {
            key = prefix + id;
            _placeKeys.Add((prefix, id), key);
        }

        return key;
    }

    public string Hotel(string prefix, int hotel)
    {
        if (!_hotelKeys.TryGetValue((prefix, hotel), out var key))
        {
            key = prefix + hotel.ToString(CultureInfo.InvariantCulture);
            _hotelKeys.Add((prefix, hotel), key);
        }

        return key;
    }
}
