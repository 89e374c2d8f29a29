namespace Bellhop.Engine.Platform.Ads;

/// <summary>What a full-screen card of the package shows.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,

    /// <summary>No advertisement: the notice that no rewarded video is loaded yet, closable at once.</summary>
    NoFill,
}
