namespace Bellhop.Engine.Storage;

/// <summary>Small text files of the platform layer beside the save (crash reports, scheduled reminders), by plain file name.</summary>
public interface IDataFiles
{
    /// <summary>The file's text, or null when there is none (or it cannot be read, which is logged).</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    string? ReadText(string name);

    /// <summary>
    /// Replaces the file whole, so a crash never leaves half of it. False when it could not be written (a full disk, a
    /// read-only folder): the old file stays, the failure is logged once, and the caller plays on.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    bool WriteText(string name, string text);
}
