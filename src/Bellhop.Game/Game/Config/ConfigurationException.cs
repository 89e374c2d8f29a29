namespace Game.Config;

/// <summary>A configuration file that is missing, unreadable or holds a value the game cannot use.</summary>
public sealed class ConfigurationException : Exception
{
    public ConfigurationException(string filePath, string jsonPath, string expected, string found)
        : base($"{filePath}: {jsonPath}: expected {expected}, found {found}")
    {
        FilePath = filePath;
        JsonPath = jsonPath;
    }

    public string FilePath { get; }

    /// <summary>Where in the file the bad value sits, as a JSON path from the root ("$").</summary>
    public string JsonPath { get; }
}
