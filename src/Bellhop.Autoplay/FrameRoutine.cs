using System.Collections;

namespace Bellhop.Autoplay;

/// <summary>
/// Runs a plan written as an iterator one frame at a time: <c>yield return null</c> ends the frame, and yielding
/// another iterator runs it to its end first, as a call would.
/// </summary>
public sealed class FrameRoutine(IEnumerator plan)
{
    private readonly Stack<IEnumerator> _calls = new([plan]);

    /// <summary>False once the plan has run to its end.</summary>
    public bool IsRunning => _calls.Count > 0;

    /// <summary>Runs the plan up to its next end of frame.</summary>
    public void Step()
    {
        while (_calls.TryPeek(out var current))
        {
            if (!current.MoveNext())
            {
                _calls.Pop();
                continue;
            }

            if (current.Current is IEnumerator call)
            {
                _calls.Push(call);
                continue;
            }

            return;
        }
    }
}
