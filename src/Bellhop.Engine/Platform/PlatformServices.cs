/*
 * Builds the five local package objects once for a world and exposes them through get-only
 * properties, so all users of one instance share the same objects and their state.
 */
using Bellhop.Engine.Platform.Ads;
using Bellhop.Engine.Platform.Analytics;
using Bellhop.Engine.Platform.Notifications;
using Bellhop.Engine.Platform.Push;
using Bellhop.Engine.Platform.Rating;

namespace Bellhop.Engine.Platform;

/// <summary>The outside packages a phone build would link, as small local stand-ins that run in the game's own window.</summary>
public sealed class PlatformServices
{
    internal PlatformServices(World world)
    {
        // Services is read right here, so the world must have it set before this runs; the time,
        // version and frame count go in as lambdas, read when called.
        var services = world.Services;
        Ads = new AdsMediation(() => world.Time, services.Dates, new AdsClockFile(services.Files, services.Log), services.Log);
        Analytics = new AnalyticsSdk(services.Files, services.Log, services.Dates);
        Push = new PushNotifications(services.Log);
        RatePopup = new RatePopup(services.Files, () => services.Settings.ApplicationVersion);
        Notifications = new LocalNotifications(services.Files, services.Log, () => world.FrameCount);
    }

    public AdsMediation Ads { get; }

    public AnalyticsSdk Analytics { get; }

    public PushNotifications Push { get; }

    public RatePopup RatePopup { get; }

    public LocalNotifications Notifications { get; }
}
