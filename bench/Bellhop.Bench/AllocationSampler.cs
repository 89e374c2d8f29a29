using System.Diagnostics.Tracing;

namespace Bellhop.Bench;

/// <summary>
/// Listens to the runtime's allocation-tick events (one about every 100 KB allocated) and adds up the sampled bytes by
/// type name: enough to see which types a steady frame allocates, without a profiler.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, long> _bytesByType = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private bool _recording;

    public void Start()
    {
        lock (_gate) _recording = true;
    }

    /// <summary>Stops recording and returns the sampled types, largest first.</summary>
    public IReadOnlyList<KeyValuePair<string, long>> Stop()
    {
        lock (_gate)
        {
            _recording = false;
            var sorted = _bytesByType.ToList();
            sorted.Sort((a, b) => b.Value.CompareTo(a.Value));
            return sorted;
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeSource) EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName is null || !eventData.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        if (eventData.Payload is null || eventData.PayloadNames is null) return;
        var type = Field(eventData, "TypeName") as string ?? "?";
        var amount = Field(eventData, "AllocationAmount64") is ulong large ? (long)large : Convert.ToInt64(Field(eventData, "AllocationAmount") ?? 0);
        lock (_gate)
        {
            if (!_recording) return;
            _bytesByType[type] = _bytesByType.GetValueOrDefault(type) + amount;
        }
    }

    private static object? Field(EventWrittenEventArgs eventData, string name)
    {
        var index = eventData.PayloadNames!.IndexOf(name);
        return index < 0 ? null : eventData.Payload![index];
    }
}
