using System.Diagnostics.Tracing;

namespace Bellhop.Bench;

/// <summary>
/// Listens to the runtime's allocation-tick events (one about every 100 KB allocated) and counts them by
/// type name. A type's share of the samples is its share of the bytes, once there are enough samples to rank them.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, int> _samplesByType = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private bool _recording;
    private int _samples;

    /// <summary>The allocation ticks recorded so far; each stands for about 100 KB.</summary>
    public int Samples
    {
        get
        {
            lock (_gate) return _samples;
        }
    }

    public void Start()
    {
        lock (_gate) _recording = true;
    }

    /// <summary>Stops recording and returns the samples by type, most first.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> Stop()
    {
        lock (_gate)
        {
            _recording = false;
            var sorted = _samplesByType.ToList();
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
        lock (_gate)
        {
            if (!_recording) return;
            _samplesByType[type] = _samplesByType.GetValueOrDefault(type) + 1;
            _samples++;
        }
    }

    private static object? Field(EventWrittenEventArgs eventData, string name)
    {
        var index = eventData.PayloadNames!.IndexOf(name);
        return index < 0 ? null : eventData.Payload![index];
    }
}
