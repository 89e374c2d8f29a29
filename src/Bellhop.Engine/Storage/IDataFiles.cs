namespace Bellhop.Engine.Storage;

/// <summary>Small text files of the platform layer beside the save (crash reports, scheduled reminders), by plain file name.</summary>
public interface IDataFiles
{
    /// <summary>The file's text, or null when there is none.</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    string? ReadText(string name);

    /// <summary>Replaces the file whole, so a crash never leaves half of it.</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    void WriteText(string name, string text);
}
