using Game.Config;

namespace Bellhop.Content.Hotels.Checks;

/// <summary>
/// Positions, sizes and angles of a hotel file within what a hotel can be: the walkable grid covers about 200 units
/// a side, and a value far beyond that would make the start build a grid too large to hold, or never finish.
/// </summary>
public static class CoordinateRange
{
    public const float MaxUnits = 100f;
    public const float MaxDegrees = 360f;

    /// <exception cref="ConfigurationException">A number is not finite or out of its range.</exception>
    public static void Check(ConfigValidator validator, IReadOnlyList<(object Record, string Path)> records)
    {
        foreach (var (record, path) in records)
        {
            foreach (var (name, value) in LayoutRecords.Numbers(record))
            {
                var max = name.EndsWith("Facing", StringComparison.Ordinal) ? MaxDegrees : MaxUnits;
                if (value >= -max && value <= max) continue;
                var unit = max == MaxDegrees ? " (degrees)" : " (world units)";
                throw validator.Error(ConfigValidator.Member(path, name), "a number from " + ConfigValidator.Format(-max) + " to " + ConfigValidator.Format(max) + unit, ConfigValidator.Format(value));
            }
        }
    }
}
