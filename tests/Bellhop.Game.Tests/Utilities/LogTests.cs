/*
 * Checks which log levels obey the on/off switch, by reading the lines a recording log collects.
 */
using Logger;

namespace Bellhop.Game.Tests.Utilities;

public class LogTests
{
    [Fact]
    public void Info_is_written_only_while_logs_are_enabled_and_the_other_levels_always()
    {
        using var log = RecordingLog.Install();
        Assert.True(Log.IsLogsEnabled);

        Log.Info("one");
        // The switch is static and outlives this test, so finally turns it back on even if a call
        // throws.
        Log.IsLogsEnabled = false;
        try
        {
            Log.Info("two");
            Log.Warning("careful");
            Log.Error("broken");
            Log.Exception(new InvalidOperationException("thrown"));
        }
        finally
        {
            Log.IsLogsEnabled = true;
        }

        Assert.Equal(["info: one", "warning: careful", "error: broken", "exception: thrown"], log.Lines);
    }
}
