namespace Bellhop.Engine.Storage;

/// <summary>Another running game holds the data folder's lock.</summary>
public sealed class DataFolderInUseException(string folder, Exception innerException)
    : IOException($"Another Bellhop is already playing from the data folder {folder}; close it first, or give another folder with --data-dir.", innerException)
{
    public string Folder { get; } = folder;
}
