/*
 * Checks what the platform services have done a few frames after a game starts: reminders
 * scheduled, analytics running, push initialised. The reminders are kept in a data file, so the
 * tests hand the fixture their own file store, either to carry reminders from one start to the
 * next or to count the writes. Frame counts matter, because the reminders are set up on the second
 * frame and not on the first.
 */
using Bellhop.Engine.Platform.Analytics;
using Bellhop.Engine.Platform.Notifications;
using Bellhop.Engine.Storage;
using Bellhop.Game.Tests.Scenarios;
using global::Game;

namespace Bellhop.Game.Tests.Services;

public class ServiceStartTests
{
    [Fact]
    public void Starting_twice_within_an_hour_leaves_exactly_the_eleven_reminders_of_the_second_start()
    {
        var files = new MemoryDataFiles();
        // Less than the first reminder's one hour, so none of the first start's reminders has come
        // due when the second game begins.
        var secondStart = GameFixture.Start + TimeSpan.FromMinutes(40);
        using (var first = new GameFixture(files: files))
        {
            first.RunFrames(3);
            Assert.Equal(11, first.World.Platform.Notifications.Scheduled.Count);
        }

        using var second = new GameFixture(files: files, start: secondStart);
        second.RunFrames(1);
        // After a single frame these are still the first start's reminders, carried over by the
        // shared files. The second start replaces them in the frames that follow.
        Assert.Equal(11, second.World.Platform.Notifications.Scheduled.Count);
        second.RunFrames(2);

        var reminders = second.World.Platform.Notifications.Scheduled;
        // Hours are counted from the second start, which exposes any leftover: the first start's
        // one-hour reminder would be 20 minutes away and round to 0, and its 24-hour one would
        // round to 23.
        Assert.Equal([1, 24, 48, 72, 96, 120, 144, 168, 192, 216, 240], reminders.Select(r => (int)Math.Round((r.FireTime - secondStart).TotalHours)));
        Assert.All(reminders, reminder =>
        {
            Assert.Equal(("We've missed you!", "Click Now And Play!", "Start Where You Left Off!"), (reminder.Title, reminder.Text, reminder.SummaryText));
            Assert.Equal(("image.jpg", false, "icon_0", "icon_1", ""), (reminder.BigPicture, reminder.ShowPictureWhenCollapsed, reminder.SmallIcon, reminder.LargeIcon, reminder.CustomData));
        });
    }

    [Fact]
    public void The_reminders_wait_for_the_permission_answer_before_anything_is_cancelled_or_scheduled()
    {
        var files = new MemoryDataFiles();
        // An empty list is stored beforehand, so a reminder found later can only come from this
        // start.
        files.WriteText(LocalNotifications.FileName, "[]");
        using var game = new GameFixture(files: files);

        game.RunFrames(1);
        Assert.Empty(game.World.Platform.Notifications.Scheduled);
        // The first frame ends with the permission still unanswered and the notifications not
        // initialised. The next one does both the initialising and the scheduling.
        Assert.False(game.World.Platform.Notifications.IsInitialized);

        game.RunFrames(1);
        Assert.Equal(11, game.World.Platform.Notifications.Scheduled.Count);
    }

    [Fact]
    public void The_start_writes_the_reminder_file_once_to_cancel_and_once_to_schedule_all_eleven()
    {
        // Each write is flushed to disk; one per reminder made the start's second frame long.
        var files = new WriteCountingFiles();
        using var game = new GameFixture(files: files);

        game.RunFrames(3);

        Assert.Equal(11, game.World.Platform.Notifications.Scheduled.Count);
        Assert.Equal(2, files.Writes(LocalNotifications.FileName));
    }

    /// <summary>
    /// Passes reads and writes on to an in-memory store and counts the writes by file name.
    /// </summary>
    private sealed class WriteCountingFiles : IDataFiles
    {
        private readonly MemoryDataFiles _files = new();
        private readonly Dictionary<string, int> _writes = [];

        /// <summary>
        /// A name not written yet gives 0, which also lets WriteText count the first write without
        /// a special case.
        /// </summary>
        public int Writes(string name) => _writes.GetValueOrDefault(name);

        public string? ReadText(string name) => _files.ReadText(name);

        public bool WriteText(string name, string text)
        {
            // Counted before the write is passed on, so an attempt that returns false counts as
            // well.
            _writes[name] = Writes(name) + 1;
            return _files.WriteText(name, text);
        }
    }

    [Fact]
    public void Analytics_start_when_available_and_an_unhandled_failure_leaves_a_crash_report_beside_the_save()
    {
        using var game = new GameFixture();
        game.RunFrames(1);

        var app = game.World.Platform.Analytics.Instance;
        Assert.NotNull(app);
        // RecordCrash returns the name of the report it wrote, which is then looked up in the
        // game's own files.
        var name = app.RecordCrash(new InvalidOperationException("the lift fell"));

        Assert.StartsWith(AnalyticsApp.ReportPrefix, name, StringComparison.Ordinal);
        Assert.Contains("the lift fell", game.Files.ReadText(name!), StringComparison.Ordinal);
    }

    [Fact]
    public void Push_starts_with_the_game_identifier_and_refuses_one_that_is_not_a_uuid()
    {
        using var game = new GameFixture();
        game.RunFrames(1);

        Assert.Equal(GameConstants.PushAppId, game.World.Platform.Push.AppId);
        // By now push has started with the valid identifier, so the exception comes from the
        // argument's form.
        Assert.Throws<ArgumentException>(() => game.World.Platform.Push.Initialize("not-a-uuid"));
    }
}
