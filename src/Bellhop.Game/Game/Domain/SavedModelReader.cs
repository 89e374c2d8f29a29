using System.Text;
using System.Text.Json;
using Game.Config;
using Game.Level.Inventory;
using Game.Modules.GuideModule;
using Logger;

namespace Game.Domain;

/// <summary>
/// Reads the saved model member by member, so a damaged text keeps every member that reads cleanly: a member of the
/// wrong type, out of range or missing takes the new-game value with one log line naming it, and a text cut off keeps
/// the members before the cut. The guide step and the sound switch came later; saves without them read the defaults
/// quietly. A hotel the player has not opened reads as the highest one opened below it. The store is copied aside
/// before a corrected model replaces the damaged one, which is stored back at once, so each fault is said once.
/// </summary>
internal static class SavedModelReader
{
    public static GameModel Load(GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var json = SaveServices.Preferences.GetString(GameModel.kModel);
        var model = GameModel.NewGame(config);
        if (json.Length == 0) return model;

        model.GuideStep = GuideStep.Done;
        var corrected = Read(json, model, config);
        var hotel = SavedHotel.Opened(model, config);
        if (hotel != model.Hotel)
        {
            Log.Warning($"The saved hotel {model.Hotel} has not been opened; it reads as {hotel}.");
            model.Hotel = hotel;
            corrected = true;
        }

        if (!corrected) return model;
        KeepDamaged();
        model.Save();
        return model;
    }

    // Fills a model that holds the new-game values; true when anything had to be corrected.
    private static bool Read(string json, GameModel model, GameConfig config)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var corrected = false;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return !Bad("text", json);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                reader.Read();
                using var value = JsonDocument.ParseValue(ref reader);
                if (!seen.Add(name))
                {
                    corrected = !Bad(name + " given again", value.RootElement.GetRawText());
                    continue;
                }

                corrected |= !ReadMember(name, value.RootElement, model, config);
            }
        }
        catch (JsonException error)
        {
            corrected = !Bad("text past its first " + seen.Count + " members (" + error.Message + ")", json);
        }

        foreach (var name in new[] { nameof(GameModel.Player), nameof(GameModel.Cash), nameof(GameModel.Hotel), nameof(GameModel.InventoryTypes), nameof(GameModel.JoystickVisibility) })
        {
            if (seen.Contains(name)) continue;
            Log.Warning($"The saved model has no {name}; it reads as a new game's.");
            corrected = true;
        }

        return corrected;
    }

    // False when the member's value was not kept.
    private static bool ReadMember(string name, JsonElement value, GameModel model, GameConfig config)
    {
        switch (name)
        {
            case nameof(GameModel.Player) when value.TryGetInt32Number(out var player) && config.PlayersMap.ContainsKey(player):
                model.Player = player;
                return true;
            case nameof(GameModel.Cash) when value.TryGetInt64Number(out var cash) && cash >= 0:
                model.Cash = cash;
                return true;
            // Whether the hotel is one the player may stand in is for SavedHotel to say.
            case nameof(GameModel.Hotel) when value.TryGetInt32Number(out var hotel):
                model.Hotel = hotel;
                return true;
            case nameof(GameModel.InventoryTypes) when ReadInventory(value, model, config):
                return true;
            case nameof(GameModel.JoystickVisibility) when value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                model.JoystickVisibility = value.GetBoolean();
                return true;
            case nameof(GameModel.GuideStep) when value.TryGetInt32Number(out var step) && Enum.IsDefined((GuideStep)step):
                model.GuideStep = (GuideStep)step;
                return true;
            case nameof(GameModel.IsSoundOn) when value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                model.IsSoundOn = value.GetBoolean();
                return true;
            case nameof(GameModel.Player) or nameof(GameModel.Cash) or nameof(GameModel.Hotel) or nameof(GameModel.InventoryTypes)
                or nameof(GameModel.JoystickVisibility) or nameof(GameModel.GuideStep) or nameof(GameModel.IsSoundOn):
                return Bad(name, value.GetRawText());
            default:
                // Members this version does not know (a newer save) are left as they are.
                return true;
        }
    }

    // Carried items, no more than any character can carry. A kind this version does not know stays saved: the
    // hotel leaves it out of the stack with a warning of its own.
    private static bool ReadInventory(JsonElement value, GameModel model, GameConfig config)
    {
        if (value.ValueKind != JsonValueKind.Array) return false;
        var items = new List<InventoryType>();
        var limit = CarryLimit(config);
        var clean = true;
        foreach (var item in value.EnumerateArray())
        {
            if (item.TryGetInt32Number(out var kind) && items.Count < limit)
                items.Add((InventoryType)kind);
            else clean = false;
        }

        model.InventoryTypes = items;
        return clean;
    }

    private static int CarryLimit(GameConfig config)
    {
        var limit = config.PlayerInventoriesMax;
        foreach (var attribute in config.AttributeConfigs)
        {
            if (attribute.Type != AttributeType.Capacity) continue;
            var most = 0f;
            foreach (var player in config.PlayerConfigs)
                foreach (var info in player.Infos)
                    if (info.Type == AttributeType.Capacity) most = Math.Max(most, info.AddValue);
            limit = Math.Max(limit, (int)Math.Ceiling(attribute.NominalValue + most));
        }

        return limit;
    }

    private static void KeepDamaged()
    {
        try
        {
            var copy = SaveServices.Preferences.CopyAside("the saved game model is damaged");
            Log.Warning("The saved state with the damaged model was copied to " + copy + "; the corrected model replaces it.");
        }
        catch (IOException error)
        {
            Log.Error("The saved state with the damaged model could not be copied aside (" + error.Message + "); the corrected model replaces it.");
        }
    }

    private static bool TryGetInt32Number(this JsonElement value, out int number)
    {
        number = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out number);
    }

    private static bool TryGetInt64Number(this JsonElement value, out long number)
    {
        number = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out number);
    }

    private static bool Bad(string name, string found)
    {
        Log.Warning($"The saved model's {name} {SavedValues.Quote(found)} cannot be used; it reads as a new game's.");
        return false;
    }
}
