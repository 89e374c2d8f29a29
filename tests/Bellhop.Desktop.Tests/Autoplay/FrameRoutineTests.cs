/*
 * Runs nested iterators through FrameRoutine and records what each Step executes. Outer yields
 * Inner and NoFrames as calls, while a yielded null ends the frame.
 */
using System.Collections;
using Bellhop.Autoplay;

namespace Bellhop.Desktop.Tests.Autoplay;

public class FrameRoutineTests
{
    private readonly List<string> _done = [];

    [Fact]
    public void Each_step_runs_up_to_the_next_end_of_frame_and_a_called_plan_runs_within_its_callers_frames()
    {
        var routine = new FrameRoutine(Outer());
        var frames = new List<string>();

        // The fourth step only resumes Outer after its last yield and logs nothing, hence the
        // empty final entry.
        while (routine.IsRunning)
        {
            routine.Step();
            frames.Add(string.Join(' ', _done));
            // Emptied after each step, so every recorded frame shows that step alone.
            _done.Clear();
        }

        // The call that ends without a frame runs on in the caller's frame, as a method call would.
        Assert.Equal(["a b", "c", "d e f", ""], frames);
    }

    private IEnumerator Outer()
    {
        _done.Add("a");
        yield return Inner();
        _done.Add("e");
        yield return NoFrames();
        yield return null;
    }

    private IEnumerator Inner()
    {
        _done.Add("b");
        yield return null;
        _done.Add("c");
        yield return null;
        _done.Add("d");
    }

    private IEnumerator NoFrames()
    {
        _done.Add("f");
        // Makes the method an iterator that finishes without yielding a frame.
        yield break;
    }
}
