namespace Bellhop.Engine.Platform.Notifications;

/// <summary>A notification-permission request. A desktop shows no prompt: the answer, allowed, comes on the next frame.</summary>
public sealed class PermissionRequest
{
    private readonly Func<long> _frame;
    private readonly long _askedAt;

    internal PermissionRequest(Func<long> frame)
    {
        _frame = frame;
        _askedAt = frame();
    }

    public PermissionStatus Status => _frame() > _askedAt ? PermissionStatus.Allowed : PermissionStatus.RequestPending;
}
