namespace Game.Config;

/// <summary>A configuration record that checks its own values once it has been read.</summary>
public interface IConfigRecord
{
    /// <summary>Throws a <see cref="ConfigurationException"/> for the first value out of range; <paramref name="path"/> is the record's JSON path.</summary>
    void Validate(ConfigValidator validator, string path);
}
