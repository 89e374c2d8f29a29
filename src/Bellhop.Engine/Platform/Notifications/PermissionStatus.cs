namespace Bellhop.Engine.Platform.Notifications;

/// <summary>Where a notification-permission request stands; 4 is still waiting for the answer.</summary>
public enum PermissionStatus
{
    NotRequested = 0,
    Allowed = 1,
    Denied = 2,
    DeniedAndDontAskAgain = 3,
    RequestPending = 4,
}
