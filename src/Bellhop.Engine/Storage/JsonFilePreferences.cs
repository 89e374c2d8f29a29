using Bellhop.Engine.Diagnostics;

namespace Bellhop.Engine.Storage;

/// <summary>
/// Preferences kept in one JSON file of the data folder. Every save replaces the file whole (temporary file, flushed
/// to disk, renamed over the old one), so a crash leaves either the old file or the new one. A file that cannot be read
/// is moved aside under a timestamped name and the store starts empty.
/// </summary>
public sealed class JsonFilePreferences : TablePreferences
{
    public const string FileName = "prefs.json";

    private readonly IEngineLog _log;
    private readonly TimeProvider _time;

    /// <exception cref="IOException">The file could not be read and could not be moved aside either.</exception>
    public JsonFilePreferences(string folder, IEngineLog log, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(Path.Combine(folder, FileName));
        _log = log;
        _time = time ?? TimeProvider.System;
        Table.ReplaceWith(Load());
    }

    public string FilePath { get; }

    /// <summary>
    /// Writes the store. A failed write (disk full, folder not writable) is logged as an error and leaves the old file
    /// as it was; the values stay in memory and the next save tries again, so the game keeps running.
    /// </summary>
    public override void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            WriteWhole(FilePath, PreferencesJson.Write(Table));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences not saved to {FilePath}: {exception.Message}");
        }
    }

    /// <summary>Writes the current values to a timestamped file beside the store and returns its path.</summary>
    /// <exception cref="IOException">The copy could not be written.</exception>
    public override string CopyAside(string reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        var path = AsidePath(FileNamePart(reason));
        try
        {
            WriteWhole(path, PreferencesJson.Write(Table));
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException($"Could not copy the preferences to {path}: {exception.Message}", exception);
        }
        _log.Warning($"Preferences copied to {path} ({reason})");
        return path;
    }

    private PreferenceTable Load()
    {
        if (!File.Exists(FilePath)) return new PreferenceTable();
        try
        {
            return PreferencesJson.Read(File.ReadAllBytes(FilePath));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            MoveDamagedAside(exception.Message);
            return new PreferenceTable();
        }
    }

    private void MoveDamagedAside(string problem)
    {
        var aside = AsidePath("damaged");
        try
        {
            File.Move(FilePath, aside);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException(
                $"Preferences file {FilePath} could not be read ({problem}) and could not be moved aside: {exception.Message}",
                exception);
        }
        _log.Warning($"Preferences file {FilePath} could not be read ({problem}); moved it to {aside} and started with empty preferences");
    }

    private string AsidePath(string label)
    {
        var stem = $"{FilePath}.{label}-{_time.GetLocalNow():yyyyMMdd-HHmmss}";
        var path = stem;
        for (var n = 2; File.Exists(path) || Directory.Exists(path); n++) path = $"{stem}-{n}";
        return path;
    }

    private static void WriteWhole(string path, byte[] contents)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(temporary)) File.Delete(temporary);
            throw;
        }
    }

    private static string FileNamePart(string reason)
    {
        var characters = reason.ToCharArray();
        for (var i = 0; i < characters.Length; i++)
            if (!char.IsAsciiLetterOrDigit(characters[i]) && characters[i] != '-') characters[i] = '-';
        return characters.Length == 0 ? "copy" : new string(characters);
    }
}
