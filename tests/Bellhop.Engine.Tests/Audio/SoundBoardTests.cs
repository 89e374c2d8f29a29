/*
 * Pins down the sound board as a first-in, first-out queue that holds at most 32 cues and is
 * emptied by switching it off.
 */
using Bellhop.Engine.Audio;

namespace Bellhop.Engine.Tests.Audio;

public class SoundBoardTests
{
    [Fact]
    public void Cues_come_out_in_the_order_raised_and_a_full_queue_drops_the_newest()
    {
        var board = new SoundBoard();
        // The lone Serve marks the oldest cue. Of 40 raised, 32 remain and the last 8 are lost;
        // dropping the oldest instead would lose Serve.
        for (var i = 0; i < 40; i++) board.Play(i == 0 ? SoundCue.Serve : SoundCue.CashPaid);

        var taken = new List<SoundCue>();
        while (board.TryTake(out var cue)) taken.Add(cue);

        Assert.Equal(32, taken.Count);
        Assert.Equal(SoundCue.Serve, taken[0]);
        Assert.All(taken.Skip(1), cue => Assert.Equal(SoundCue.CashPaid, cue));
        // Draining the queue makes room again, so a new cue is accepted.
        board.Play(SoundCue.Door);
        Assert.True(board.TryTake(out var after));
        Assert.Equal(SoundCue.Door, after);
    }

    [Fact]
    public void Switching_off_drops_what_waits_and_queues_nothing_until_switched_on()
    {
        var board = new SoundBoard();
        board.Play(SoundCue.Purchase);
        board.IsOn = false;
        // One cue was waiting and one is raised while off. Neither may turn up later, so Clean is
        // the first to come out.
        board.Play(SoundCue.LevelUp);
        Assert.False(board.TryTake(out _));

        board.IsOn = true;
        board.Play(SoundCue.Clean);
        Assert.True(board.TryTake(out var cue));
        Assert.Equal(SoundCue.Clean, cue);
    }
}
