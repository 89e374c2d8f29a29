using System.Text.Json;
using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Storage;

namespace Bellhop.Engine.Platform.Notifications;

/// <summary>
/// The local-notifications package. The schedule lives in one data file, so what a start cancels and schedules
/// is still there at the next start; a desktop has no tray to show the reminders in.
/// </summary>
public sealed class LocalNotifications(IDataFiles files, IEngineLog log, Func<long> frame)
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public bool IsInitialized { get; private set; }

    /// <summary>The reminders scheduled, as the data file holds them; empty when the file is missing or unreadable.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => Load();

    public PermissionRequest RequestPermission() => new(frame);

    public void Initialize() => IsInitialized = true;

    public void CancelAllNotifications() => Save([]);

    /// <summary>The picture's place in the persistent data folder; a desktop shows no pictures, so nothing is copied.</summary>
    public string CopyToPersistentData(string fileName) => DataFileName.Check(fileName);

    /// <exception cref="InvalidOperationException">The package is not initialised.</exception>
    public void Schedule(ScheduledNotification notification) => Schedule([notification]);

    /// <summary>Schedules several at once, in one write of the file (each write is flushed to disk, which a start's frame feels).</summary>
    /// <exception cref="InvalidOperationException">The package is not initialised.</exception>
    public void Schedule(IReadOnlyCollection<ScheduledNotification> notifications)
    {
        ArgumentNullException.ThrowIfNull(notifications);
        if (!IsInitialized) throw new InvalidOperationException("Initialise the local-notifications package before scheduling.");
        var scheduled = Load();
        scheduled.AddRange(notifications);
        Save(scheduled);
    }

    private List<ScheduledNotification> Load()
    {
        var text = files.ReadText(FileName);
        if (text is null) return [];
        try
        {
            return JsonSerializer.Deserialize<List<ScheduledNotification>>(text, Json) ?? [];
        }
        catch (JsonException failure)
        {
            // The file is rewritten whole at the next cancel; reminders are not worth stopping the game for.
            log.Warning("The notification schedule " + FileName + " is unreadable: " + failure.Message);
            return [];
        }
    }

    private void Save(List<ScheduledNotification> scheduled) => files.WriteText(FileName, JsonSerializer.Serialize(scheduled, Json));
}
