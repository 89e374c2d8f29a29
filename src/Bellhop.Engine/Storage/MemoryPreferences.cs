namespace Bellhop.Engine.Storage;

/// <summary>
/// A store that lives in memory only, for tests and runs that must leave no trace.
/// It remembers what was last saved, so a test can reopen the store as a restarted game would find it.
/// </summary>
public sealed class MemoryPreferences : TablePreferences
{
    private readonly List<PreferencesCopy> _copies = [];
    private readonly PreferenceTable _saved;

    public MemoryPreferences() : this(new PreferenceTable())
    {
    }

    private MemoryPreferences(PreferenceTable table)
    {
        Table.ReplaceWith(table);
        _saved = table.Copy();
    }

    internal static MemoryPreferences Holding(PreferenceTable table) => new(table);

    /// <summary>How many times <see cref="Save"/> has been called.</summary>
    public int SaveCount { get; private set; }

    /// <summary>How many times <see cref="Flush"/> has been called.</summary>
    public int FlushCount { get; private set; }

    /// <summary>Memory never fails to take a save.</summary>
    public override bool SaveFailing => false;

    /// <summary>The copies made by <see cref="CopyAside"/>, oldest first.</summary>
    public IReadOnlyList<PreferencesCopy> Copies => _copies;

    public override void Save()
    {
        // Games save after every change, so the saved copy is refilled in place rather than made anew.
        _saved.ReplaceWith(Table);
        SaveCount++;
    }

    public override void Flush() => FlushCount++;

    public override string CopyAside(string reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        var label = $"memory copy {_copies.Count + 1} ({reason})";
        _copies.Add(new PreferencesCopy(label, reason, new MemoryPreferences(Table.Copy())));
        return label;
    }

    /// <summary>A new store holding only what was saved: what the game would find after a restart.</summary>
    public MemoryPreferences Reopen() => new(_saved.Copy());
}
