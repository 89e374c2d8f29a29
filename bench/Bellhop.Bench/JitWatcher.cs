using System.Diagnostics.Tracing;

namespace Bellhop.Bench;

/// <summary>
/// Names the methods the JIT compiles while it records, from the runtime's method-load events, so a measured window
/// in which the JIT was not settled says what it was still compiling.
/// </summary>
internal sealed class JitWatcher : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords JitKeyword = (EventKeywords)0x10;

    private static readonly TimeSpan LateEvents = TimeSpan.FromSeconds(3);

    private readonly List<string> _methods = [];
    private readonly Lock _gate = new();
    private DateTime _from = DateTime.MaxValue;
    private DateTime _to = DateTime.MaxValue;

    public void Start()
    {
        lock (_gate)
        {
            _methods.Clear();
            _from = DateTime.UtcNow;
            _to = DateTime.MaxValue;
        }
    }

    /// <summary>
    /// The methods compiled since <see cref="Start"/>. The runtime hands its events over a moment late, so this waits
    /// until as many have come as <paramref name="compiled"/> says were compiled, or a few seconds have passed.
    /// </summary>
    public IReadOnlyList<string> Stop(long compiled)
    {
        lock (_gate) _to = DateTime.UtcNow;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < LateEvents)
        {
            lock (_gate)
            {
                if (_methods.Count >= compiled) break;
            }

            Thread.Sleep(50);
        }

        lock (_gate) return [.. _methods];
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeSource) EnableEvents(eventSource, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName is null || !eventData.EventName.StartsWith("MethodLoadVerbose", StringComparison.Ordinal)) return;
        if (eventData.Payload is null || eventData.PayloadNames is null) return;
        var type = Field(eventData, "MethodNamespace") as string ?? "?";
        var name = Field(eventData, "MethodName") as string ?? "?";
        var at = eventData.TimeStamp.ToUniversalTime();
        lock (_gate)
        {
            if (at >= _from && at <= _to) _methods.Add($"{type}.{name}");
        }
    }

    private static object? Field(EventWrittenEventArgs eventData, string name)
    {
        var index = eventData.PayloadNames!.IndexOf(name);
        return index < 0 ? null : eventData.Payload![index];
    }
}
