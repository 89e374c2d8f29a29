using System.Collections;
using System.Reflection;
using Bellhop.Content.Hotels.Format;
using Game.Config;

namespace Bellhop.Content.Hotels.Checks;

/// <summary>
/// Every record of a hotel file with its JSON path, found by walking the format's members, so a place kind added
/// to the format is covered by the checks without naming it.
/// </summary>
public static class LayoutRecords
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>The file's records, the root first, each under the path the serializer reads it from.</summary>
    public static IReadOnlyList<(object Record, string Path)> Of(HotelLayout layout)
    {
        var records = new List<(object, string)>();
        Walk(layout, "$", records);
        return records;
    }

    /// <summary>The number members of a record of the hotel format (not the game's configuration records).</summary>
    public static IEnumerable<(string Name, float Value)> Numbers(object record)
    {
        if (!IsFormat(record.GetType())) yield break;
        foreach (var property in record.GetType().GetProperties(Members))
        {
            if (property.PropertyType == typeof(float) && property.GetIndexParameters().Length == 0)
                yield return (property.Name, (float)property.GetValue(record)!);
        }
    }

    private static void Walk(object record, string path, List<(object, string)> records)
    {
        records.Add((record, path));
        foreach (var property in record.GetType().GetProperties(Members))
        {
            if (property.GetIndexParameters().Length != 0 || !property.CanWrite) continue;
            var value = property.GetValue(record);
            if (value is null or string) continue;
            if (value is IEnumerable list && IsRecordList(property.PropertyType))
            {
                var i = 0;
                foreach (var element in list)
                {
                    if (element is not null) Walk(element, ConfigValidator.Element(path, property.Name, i), records);
                    i++;
                }
            }
            else if (IsRecord(value.GetType()))
            {
                Walk(value, ConfigValidator.Member(path, property.Name), records);
            }
        }
    }

    private static bool IsRecordList(Type type) =>
        type.IsGenericType && type.GetGenericArguments() is [var element] && IsRecord(element);

    private static bool IsRecord(Type type) => IsFormat(type) || typeof(IConfigRecord).IsAssignableFrom(type);

    private static bool IsFormat(Type type) => type.IsClass && type.Namespace == typeof(HotelLayout).Namespace;
}
