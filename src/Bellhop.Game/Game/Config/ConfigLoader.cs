/*
 * Turns a named JSON resource into a validated record. Load fetches the text, Deserialize parses
 * it under strict options, and the record's own Validate then checks its ranges. When parsing
 * fails, Explain walks the same text again with JsonShapeChecker to name the path, the expectation
 * and the value found. Serializer and checker share one options object, so both judge names and
 * types by the same metadata.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Bellhop.Engine.Resources;

namespace Game.Config;

/// <summary>Reads configuration records from JSON content and rejects broken files with a message naming the bad value.</summary>
public static class ConfigLoader
{
    private static readonly JsonSerializerOptions Options = CreateOptions();
    /// <summary>
    /// Must stay below Options: static fields initialize in textual order, so the checker would
    /// otherwise receive null.
    /// </summary>
    private static readonly JsonShapeChecker ShapeChecker = new(Options);

    /// <summary>Reads, then validates, the record stored as the named resource.</summary>
    public static T Load<T>(IResources resources, string name)
        where T : class, IConfigRecord
    {
        string filePath = resources.PathOf(name);
        string text = resources.LoadText(name)
            ?? throw new ConfigurationException(filePath, "$", "a configuration file named \"" + name + "\"", "no such file");
        T record = Deserialize<T>(text, filePath);
        record.Validate(new ConfigValidator(filePath), "$");
        return record;
    }

    /// <summary>Reads a record from JSON text without validating its ranges; <paramref name="filePath"/> is for messages.</summary>
    public static T Deserialize<T>(string text, string filePath)
        where T : class
    {
        // The ConfigurationException thrown here for a literal null passes both catches, as it
        // derives straight from Exception.
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options)
                ?? throw new ConfigurationException(filePath, "$", "an object", "null");
        }
        catch (JsonException exception)
        {
            throw Explain(text, typeof(T), filePath, exception.Path, exception);
        }
        catch (NotSupportedException exception)
        {
            // This exception carries no JSON path, so Explain falls back to the root unless the
            // checker finds the place.
            throw Explain(text, typeof(T), filePath, path: null, exception);
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so the callers' throw ends their control flow.
    /// </summary>
    private static ConfigurationException Explain(string text, Type type, string filePath, string? path, Exception exception)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException syntaxError)
        {
            string found = "a syntax error at line " + (syntaxError.LineNumber + 1)
                + ", byte " + (syntaxError.BytePositionInLine + 1) + ": " + Reason(syntaxError);
            return new ConfigurationException(filePath, path ?? "$", "well-formed JSON", found);
        }

        using (document)
        {
            JsonMismatch? mismatch = ShapeChecker.Check(document.RootElement, type, "$");
            // The serializer's own reason is used only when the checker finds no misfit.
            return mismatch is { } found
                ? new ConfigurationException(filePath, found.Path, found.Expected, found.Found)
                : new ConfigurationException(filePath, path ?? "$", "a value this record can hold", Reason(exception));
        }
    }

    /// <summary>The serializer's own explanation without the position it appends.</summary>
    private static string Reason(Exception exception)
    {
        string message = exception.InnerException?.Message ?? exception.Message;
        // "Bad value. Path: $.area | LineNumber: 2" becomes "Bad value"; the trim drops the full
        // stop.
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        }

        return (cut < 0 ? message : message[..cut]).TrimEnd('.', ' ');
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            AllowOutOfOrderMetadataProperties = true,
            AllowDuplicateProperties = false,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        // Enum values must be written as names; the number 1 is refused for WalkSpeed.
        options.Converters.Add(new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false));
        // Needs the resolver set above, and blocks later changes to the shared options.
        options.MakeReadOnly();
        return options;
    }
}
