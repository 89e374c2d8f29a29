using Core;

namespace Game.Level.Entity.Item;

/// <summary>The countdown of a spot: seconds of work left and the full duration.</summary>
public sealed class ItemModel : Observable
{
    public float Duration { get; set; }

    public float DurationNominal { get; set; }
}
