using Bellhop.Engine.Scene;

namespace Game.Services;

/// <summary>Initialises push notifications with this game's application identifier on the push service.</summary>
public sealed class PushNotificationsController : Component
{
    protected override void OnFirstFrame() => World.Platform.Push.Initialize(GameConstants.PushAppId);
}
