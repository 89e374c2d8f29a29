namespace Bellhop.Engine.Platform.Notifications;

/// <summary>A big-picture reminder and when it is due.</summary>
public sealed record ScheduledNotification(
    string Title,
    string Text,
    string SummaryText,
    string BigPicture,
    bool ShowPictureWhenCollapsed,
    string SmallIcon,
    string LargeIcon,
    string CustomData,
    DateTimeOffset FireTime);
