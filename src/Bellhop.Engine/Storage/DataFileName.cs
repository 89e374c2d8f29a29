namespace Bellhop.Engine.Storage;

/// <summary>Checks that a data file name stays inside the data folder: letters, digits, '.', '-' and '_', not starting with '.'.</summary>
public static class DataFileName
{
    /// <exception cref="ArgumentException">The name is empty, starts with a dot or holds any other character.</exception>
    public static string Check(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var valid = name.Length > 0 && name[0] != '.';
        foreach (var c in name) valid &= char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_';
        return valid ? name : throw new ArgumentException($"\"{name}\" is not a plain data file name.", nameof(name));
    }
}
