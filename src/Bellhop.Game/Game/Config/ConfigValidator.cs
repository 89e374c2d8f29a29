using System.Globalization;
using System.Text.Json;

namespace Game.Config;

/// <summary>Range checks for configuration records, reporting the file and the JSON path of the first bad value.</summary>
public sealed class ConfigValidator
{
    /// <summary>The most a price, a fee or a reward may be: a hotel must be playable with the cash it pays.</summary>
    public const int MaxCash = 100_000_000;

    /// <summary>The most levels a place may have.</summary>
    public const int MaxLvls = 50;

    /// <summary>The largest radius of a spot, in metres: past it a spot reaches across rooms.</summary>
    public const float MaxRadius = 10f;

    public ConfigValidator(string filePath)
    {
        FilePath = filePath;
    }

    public string FilePath { get; }

    /// <summary>The JSON path of a member, named as the serializer names it.</summary>
    public static string Member(string path, string propertyName) =>
        path + "." + JsonNamingPolicy.CamelCase.ConvertName(propertyName);

    /// <summary>The JSON path of an element of an array member.</summary>
    public static string Element(string path, string propertyName, int index) =>
        Member(path, propertyName) + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";

    public void AtLeast(string path, string propertyName, int value, int min)
    {
        if (value < min)
        {
            throw Error(Member(path, propertyName), DescribeIntegerBound(min), Format(value));
        }
    }

    public void AtLeast(string path, string propertyName, float value, float min)
    {
        if (value < min)
        {
            string expected = min == 0f ? "a non-negative number" : "a number >= " + Format(min);
            throw Error(Member(path, propertyName), expected, Format(value));
        }
    }

    /// <summary>Fails on a number outside [min, max], and on one that is not a number at all.</summary>
    public void InRange(string path, string propertyName, float value, float min, float max)
    {
        if (!(value >= min && value <= max))
        {
            throw Error(Member(path, propertyName), "a number from " + Format(min) + " to " + Format(max), Format(value));
        }
    }

    public void InRange(string path, string propertyName, int value, int min, int max)
    {
        if (value < min || value > max)
        {
            throw Error(Member(path, propertyName), "a whole number from " + Format(min) + " to " + Format(max), Format(value));
        }
    }

    /// <summary>A price, a fee or a reward: from 0 to <see cref="MaxCash"/>.</summary>
    public void Cash(string path, string propertyName, int value) => InRange(path, propertyName, value, 0, MaxCash);

    /// <summary>How long something takes, in seconds: from 0 to <paramref name="max"/>.</summary>
    public void Seconds(string path, string propertyName, float value, float max) => InRange(path, propertyName, value, 0f, max);

    /// <summary>The radius of a spot: above 0, up to <see cref="MaxRadius"/>.</summary>
    public void Radius(string path, string propertyName, float value)
    {
        if (!(value > 0f && value <= MaxRadius))
        {
            throw Error(Member(path, propertyName), "a radius above 0, up to " + Format(MaxRadius) + " metres", Format(value));
        }
    }

    /// <summary>A place's levels: from 1 to <see cref="MaxLvls"/>.</summary>
    public void Lvls<T>(string path, string propertyName, IReadOnlyCollection<T> values)
    {
        NotEmpty(path, propertyName, values);
        if (values.Count > MaxLvls)
        {
            throw Error(Member(path, propertyName), "at most " + MaxLvls + " levels", values.Count + " levels");
        }
    }

    public void Positive(string path, string propertyName, float value)
    {
        if (value <= 0f)
        {
            throw Error(Member(path, propertyName), "a positive number", Format(value));
        }
    }

    public void NotEmpty(string path, string propertyName, string value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            throw Error(Member(path, propertyName), "a non-empty string", Format(value));
        }
    }

    public void NotEmpty<T>(string path, string propertyName, IReadOnlyCollection<T> values)
    {
        if (values.Count == 0)
        {
            throw Error(Member(path, propertyName), "at least one entry", "an empty array");
        }
    }

    /// <summary>Validates every element of an array member.</summary>
    public void Each<T>(string path, string propertyName, IReadOnlyList<T> values)
        where T : IConfigRecord
    {
        for (int i = 0; i < values.Count; i++)
        {
            values[i].Validate(this, Element(path, propertyName, i));
        }
    }

    /// <summary>Fails when <paramref name="key"/> was already seen by an earlier entry.</summary>
    public void Unique<TKey>(HashSet<TKey> seen, TKey key, string path, string propertyName)
    {
        if (!seen.Add(key))
        {
            throw Error(Member(path, propertyName), "a value no earlier entry uses", Format(key));
        }
    }

    public ConfigurationException Error(string jsonPath, string expected, string found) =>
        new(FilePath, jsonPath, expected, found);

    /// <summary>A value as it would read in the file.</summary>
    public static string Format<T>(T value) => value switch
    {
        null => "null",
        string text => "\"" + text + "\"",
        Enum member => "\"" + member + "\"",
        float number => number.ToString("R", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "null",
    };

    private static string DescribeIntegerBound(int min) => min switch
    {
        0 => "a non-negative integer",
        1 => "a positive integer",
        _ => "an integer >= " + Format(min),
    };
}
