using Bellhop.Engine.Diagnostics;

namespace Bellhop.Engine.Platform.Push;

/// <summary>The local push package: a desktop receives no pushes, so it only checks and keeps the application identifier.</summary>
public sealed class PushNotifications(IEngineLog log)
{
    public string? AppId { get; private set; }

    /// <exception cref="ArgumentException">The identifier is not a UUID in 8-4-4-4-12 form.</exception>
    public void Initialize(string appId)
    {
        if (!Guid.TryParseExact(appId, "D", out _))
            throw new ArgumentException($"\"{appId}\" is not a push application identifier (a UUID such as 0b1f5c2e-…).", nameof(appId));
        AppId = appId;
        log.Info("Push notifications ready for " + appId);
    }
}
