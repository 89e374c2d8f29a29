using System.Collections;
using Bellhop.Engine.Platform.Notifications;
using Bellhop.Engine.Scene;

namespace Game.Services;

/// <summary>
/// Asks for the notification permission, then replaces every reminder scheduled earlier by eleven new ones counted
/// from now, so the reminders always count from the last start. A refused permission changes nothing here.
/// </summary>
public sealed class LocalNotificationsController : Component
{
    private const string _picture = "image.jpg";
    private static readonly int[] _reminderHours = [1, 24, 48, 72, 96, 120, 144, 168, 192, 216, 240];

    protected override void OnFirstFrame() => StartRoutine(RequestNotificationPermission());

    private IEnumerator RequestNotificationPermission()
    {
        var notifications = World.Platform.Notifications;
        var request = notifications.RequestPermission();
        while (request.Status == PermissionStatus.RequestPending) yield return null;

        notifications.Initialize();
        notifications.CancelAllNotifications();
        var picture = notifications.CopyToPersistentData(_picture);
        var now = World.Services.Dates.GetLocalNow();
        // All in one write: the file is flushed to disk at each, and eleven of them made the start's second frame long.
        var reminders = new List<ScheduledNotification>(_reminderHours.Length);
        foreach (var hours in _reminderHours)
        {
            reminders.Add(new ScheduledNotification(
                "We've missed you!",
                "Click Now And Play!",
                "Start Where You Left Off!",
                picture,
                ShowPictureWhenCollapsed: false,
                "icon_0",
                "icon_1",
                "",
                now.AddHours(hours)));
        }

        notifications.Schedule(reminders);
    }
}
