using System.Text;

namespace Bellhop.Engine.Storage;

/// <summary>Data files in one folder; a write goes to a temporary file first and then replaces the old one.</summary>
public sealed class FolderDataFiles(string folder) : IDataFiles
{
    public string Folder { get; } = Path.GetFullPath(folder);

    public string? ReadText(string name)
    {
        var path = Path.Combine(Folder, DataFileName.Check(name));
        return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
    }

    public void WriteText(string name, string text)
    {
        var path = Path.Combine(Folder, DataFileName.Check(name));
        Directory.CreateDirectory(Folder);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = new UTF8Encoding(false).GetBytes(text);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
