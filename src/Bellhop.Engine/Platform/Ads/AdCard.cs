namespace Bellhop.Engine.Platform.Ads;

/// <summary>The advertisement on screen: its kind, what it shows, and when it started on the package's clock.</summary>
public sealed class AdCard
{
    internal AdCard(AdFormat format, AdCreative creative, double startTime, float duration, Action<bool>? finished)
    {
        Format = format;
        Creative = creative;
        StartTime = startTime;
        Duration = duration;
        Finished = finished;
    }

    public AdFormat Format { get; }

    public AdCreative Creative { get; }

    public double StartTime { get; }

    /// <summary>Seconds before an interstitial or app-open card may be closed; the length of a rewarded video.</summary>
    public float Duration { get; }

    internal Action<bool>? Finished { get; }
}
