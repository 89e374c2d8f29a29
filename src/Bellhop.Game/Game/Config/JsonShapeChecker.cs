/*
 * Finds the first value in a parsed document that the serializer's metadata does not allow for a
 * record type. Check handles scalars and enums itself and sends arrays and objects to helpers,
 * which call it again for their elements and members while the path grows. The first mismatch
 * travels straight back up through the recursion, and null means that nothing was found. Describe
 * words what a type expects, while DescribeFound words what the document holds. The options are
 * the only state, so one instance serves repeated checks.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Game.Config;

/// <summary>
/// Walks a parsed document against the serializer's view of a record type to find the first value that
/// does not fit, so that a failed read can say where and what was expected in plain words.
/// </summary>
internal sealed class JsonShapeChecker
{
    private const int MaxFoundTextLength = 40;

    private readonly JsonSerializerOptions _options;

    public JsonShapeChecker(JsonSerializerOptions options)
    {
        _options = options;
    }

    /// <summary>
    /// Tests run from simple types to metadata lookup. A null result means only that this walk
    /// found no misfit; the serializer may still have refused the text for another reason.
    /// </summary>
    public JsonMismatch? Check(JsonElement element, Type type, string path)
    {
        // Reached for a null root, array element or member that may not be null; CheckObject lets
        // nullable members through before calling here.
        if (element.ValueKind == JsonValueKind.Null)
        {
            return new JsonMismatch(path, Describe(type), "null");
        }

        if (type == typeof(int))
        {
            // The kind is tested first because TryGetInt32 throws on anything but a number. It
            // returns false for 1.5 and for 3000000000, which exceeds the int range.
            return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out _)
                ? null
                : Mismatch(path, "an integer", element);
        }

        if (type == typeof(long))
        {
            return element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out _)
                ? null
                : Mismatch(path, "an integer", element);
        }

        if (type == typeof(float))
        {
            // A number such as 1e50 can be read as infinity instead of failing, so finiteness is
            // tested separately.
            return element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out float value) && float.IsFinite(value)
                ? null
                : Mismatch(path, "a number", element);
        }

        if (type == typeof(bool))
        {
            return element.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? null
                : Mismatch(path, "true or false", element);
        }

        if (type == typeof(string))
        {
            return element.ValueKind == JsonValueKind.String ? null : Mismatch(path, "a string", element);
        }

        if (type.IsEnum)
        {
            return element.ValueKind == JsonValueKind.String && IsMemberName(type, element.GetString())
                ? null
                : Mismatch(path, DescribeEnum(type), element);
        }

        // Types the serializer treats as neither array nor object, dictionaries among them, fall
        // to the last arm and pass unchecked.
        JsonTypeInfo info = _options.GetTypeInfo(type);
        return info.Kind switch
        {
            JsonTypeInfoKind.Enumerable => CheckArray(element, info, path),
            JsonTypeInfoKind.Object when info.PolymorphismOptions is not null => CheckPolymorphic(element, info, path),
            JsonTypeInfoKind.Object => CheckObject(element, info, path, discriminatorName: null),
            _ => null,
        };
    }

    private JsonMismatch? CheckArray(JsonElement element, JsonTypeInfo info, string path)
    {
        if (element.ValueKind != JsonValueKind.Array)
        {
            return Mismatch(path, "an array", element);
        }

        // ElementType is set whenever the kind is Enumerable, which Check has established before
        // calling.
        Type elementType = info.ElementType!;
        int index = 0;
        foreach (JsonElement item in element.EnumerateArray())
        {
            // The index counts from zero, so the third hotel is reported under "$.hotels[2]".
            JsonMismatch? mismatch = Check(item, elementType, path + "[" + index + "]");
            if (mismatch is not null)
            {
                return mismatch;
            }

            index++;
        }

        return null;
    }

    /// <summary>
    /// Picks the derived type named by the discriminator, then checks the element as that type, so
    /// members of the derived record are known.
    /// </summary>
    private JsonMismatch? CheckPolymorphic(JsonElement element, JsonTypeInfo info, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            return Mismatch(path, "an object", element);
        }

        JsonPolymorphismOptions polymorphism = info.PolymorphismOptions!;
        string discriminatorName = polymorphism.TypeDiscriminatorPropertyName;
        string discriminatorPath = AppendName(path, discriminatorName);
        string expected = DescribeDiscriminators(polymorphism);
        if (!element.TryGetProperty(discriminatorName, out JsonElement discriminator))
        {
            // The path points at the absent discriminator, not at the object, to show which member
            // to add.
            return new JsonMismatch(discriminatorPath, expected, "no value");
        }

        foreach (JsonDerivedType derived in polymorphism.DerivedTypes)
        {
            // TypeDiscriminator is an object that may hold a string or an int; Equals compares it
            // by value and case-sensitively, and a numeric discriminator in the document matches
            // nothing.
            if (discriminator.ValueKind == JsonValueKind.String && Equals(derived.TypeDiscriminator, discriminator.GetString()))
            {
                return CheckObject(element, _options.GetTypeInfo(derived.DerivedType), path, discriminatorName);
            }
        }

        return Mismatch(discriminatorPath, expected, discriminator);
    }

    /// <summary>
    /// Walks the members in document order, then looks for missing ones, so a bad value is reported
    /// ahead of an absent member. The discriminator name is null for types without polymorphism.
    /// </summary>
    private JsonMismatch? CheckObject(JsonElement element, JsonTypeInfo info, string path, string? discriminatorName)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            return Mismatch(path, "an object", element);
        }

        // Collects names for two uses: catching repeats during the walk and finding absent
        // required members after it.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty member in element.EnumerateObject())
        {
            string memberPath = AppendName(path, member.Name);
            if (!seen.Add(member.Name))
            {
                return new JsonMismatch(memberPath, "each member once", "\"" + member.Name + "\" a second time");
            }

            // The discriminator is metadata, not a property of the derived type, and would
            // otherwise be reported as unknown.
            if (member.Name == discriminatorName)
            {
                continue;
            }

            JsonPropertyInfo? property = FindSettable(info, member.Name);
            if (property is null)
            {
                return new JsonMismatch(memberPath, "one of the members " + ListMembers(info), "the unknown member \"" + member.Name + "\"");
            }

            // Check rejects every null, so a null allowed by the property's annotation has to be
            // skipped here.
            if (member.Value.ValueKind == JsonValueKind.Null && property.IsSetNullable)
            {
                continue;
            }

            JsonMismatch? mismatch = Check(member.Value, property.PropertyType, memberPath);
            if (mismatch is not null)
            {
                return mismatch;
            }
        }

        foreach (JsonPropertyInfo property in info.Properties)
        {
            // Covers members marked JsonRequired; an optional one left out keeps its initializer
            // value.
            if (property.IsRequired && !seen.Contains(property.Name))
            {
                return new JsonMismatch(AppendName(path, property.Name), Describe(property.PropertyType), "no value");
            }
        }

        return null;
    }

    /// <summary>
    /// Words the expectation from the type alone, for cases with no usable value: null or a missing
    /// member. Its phrases must match those in Check, or one type would be described in two ways.
    /// </summary>
    private string Describe(Type type)
    {
        if (type == typeof(int) || type == typeof(long))
        {
            return "an integer";
        }

        if (type == typeof(float))
        {
            return "a number";
        }

        if (type == typeof(bool))
        {
            return "true or false";
        }

        if (type == typeof(string))
        {
            return "a string";
        }

        if (type.IsEnum)
        {
            return DescribeEnum(type);
        }

        JsonTypeInfo info = _options.GetTypeInfo(type);
        if (info.Kind == JsonTypeInfoKind.Enumerable)
        {
            return "an array";
        }

        return info.PolymorphismOptions is { } polymorphism
            ? "an object whose \"" + polymorphism.TypeDiscriminatorPropertyName + "\" is " + DescribeDiscriminators(polymorphism)
            : "an object";
    }

    /// <summary>
    /// Compares names exactly, after the naming policy: "sceneIndex" is found, "SceneIndex" is not.
    /// A property without a setter counts as unknown.
    /// </summary>
    private static JsonPropertyInfo? FindSettable(JsonTypeInfo info, string name)
    {
        foreach (JsonPropertyInfo property in info.Properties)
        {
            if (property.Set is not null && property.Name == name)
            {
                return property;
            }
        }

        return null;
    }

    /// <summary>
    /// Applies the same setter test as FindSettable, so the message lists only names that the
    /// lookup accepts.
    /// </summary>
    private static string ListMembers(JsonTypeInfo info)
    {
        var names = new List<string>();
        foreach (JsonPropertyInfo property in info.Properties)
        {
            if (property.Set is not null)
            {
                names.Add(property.Name);
            }
        }

        return string.Join(", ", names);
    }

    private static string DescribeEnum(Type type) =>
        "one of " + string.Join(", ", Enum.GetNames(type).Select(name => "\"" + name + "\""));

    private static string DescribeDiscriminators(JsonPolymorphismOptions polymorphism) =>
        "one of " + string.Join(", ", polymorphism.DerivedTypes.Select(derived => "\"" + derived.TypeDiscriminator + "\""));

    /// <summary>
    /// Ignores case as the serializer's enum converter does, so "walkspeed" passes for WalkSpeed.
    /// Null text matches no name.
    /// </summary>
    private static bool IsMemberName(Type type, string? text)
    {
        foreach (string name in Enum.GetNames(type))
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    private static JsonMismatch Mismatch(string path, string expected, JsonElement found) =>
        new(path, expected, DescribeFound(found));

    /// <summary>
    /// Containers are only named, since their text could be long; numbers and literals appear as
    /// written in the document.
    /// </summary>
    private static string DescribeFound(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => "\"" + Shorten(element.GetString()!) + "\"",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => element.GetRawText(),
    };

    /// <summary>
    /// A text of 40 characters stays whole; one of 41 keeps its first 40 and gains three dots.
    /// </summary>
    private static string Shorten(string text) =>
        text.Length <= MaxFoundTextLength ? text : text[..MaxFoundTextLength] + "...";

    /// <summary>
    /// Plain names use a dot, as in "$.area"; a name with another character, such as "my-area",
    /// gives "$['my-area']".
    /// </summary>
    private static string AppendName(string path, string name)
    {
        foreach (char c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
            {
                return path + "['" + name + "']";
            }
        }

        // An empty name never enters the loop and needs brackets too, or the path would end in a
        // bare dot.
        return name.Length == 0 ? path + "['']" : path + "." + name;
    }
}
