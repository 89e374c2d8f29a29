namespace Game.Config;

/// <summary>The first place where a JSON document does not fit the record it is read into.</summary>
internal readonly record struct JsonMismatch(string Path, string Expected, string Found);
