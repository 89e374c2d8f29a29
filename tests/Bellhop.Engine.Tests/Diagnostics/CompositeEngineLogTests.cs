/*
 * Sends one message of each level through a composite log and checks that both inner logs receive
 * the same levels in the same order.
 */
using Bellhop.Engine.Diagnostics;

namespace Bellhop.Engine.Tests.Diagnostics;

public sealed class CompositeEngineLogTests
{
    [Fact]
    public void Every_level_reaches_every_log()
    {
        var first = new CapturingEngineLog();
        var second = new CapturingEngineLog();
        var log = new CompositeEngineLog(first, second);
        var exception = new InvalidOperationException("boom");

        log.Info("i");
        log.Warning("w");
        log.Error("e");
        log.Exception(exception);

        foreach (var target in new[] { first, second })
        {
            Assert.Equal(
                [LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Exception],
                target.Entries.Select(entry => entry.Level));
            Assert.Equal(["i"], target.MessagesAt(LogLevel.Info));
            // Entry 3 is the last of the four calls. Same demands the very exception object, not
            // just its text.
            Assert.Same(exception, target.Entries[3].Exception);
        }
    }
}
