namespace Bellhop.Engine.Storage;

/// <summary>Data files kept in memory, for tests and worlds without a data folder.</summary>
public sealed class MemoryDataFiles : IDataFiles
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => _files.Keys;

    public string? ReadText(string name) => _files.GetValueOrDefault(DataFileName.Check(name));

    public bool WriteText(string name, string text)
    {
        _files[DataFileName.Check(name)] = text;
        return true;
    }
}
