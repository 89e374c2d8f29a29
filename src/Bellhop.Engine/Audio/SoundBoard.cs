namespace Bellhop.Engine.Audio;

/// <summary>
/// The sound cues the game raises, queued for the front end to play at the end of the frame, and the switch that
/// silences the sound and the music. With the switch off nothing is queued; a full queue drops new cues, since a
/// sound that late would be out of step anyway.
/// </summary>
public sealed class SoundBoard
{
    private const int Capacity = 32;

    private readonly SoundCue[] _queue = new SoundCue[Capacity];
    private int _head;
    private int _count;

    /// <summary>Whether sounds and music play; switching off drops the cues still waiting.</summary>
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            if (!value) _count = 0;
        }
    } = true;

    public void Play(SoundCue cue)
    {
        if (!IsOn || _count == Capacity) return;
        _queue[(_head + _count) % Capacity] = cue;
        _count++;
    }

    /// <summary>Drops every waiting cue, for a front end that cannot play them.</summary>
    public void Clear() => _count = 0;

    /// <summary>Takes the oldest waiting cue.</summary>
    public bool TryTake(out SoundCue cue)
    {
        if (_count == 0)
        {
            cue = default;
            return false;
        }

        cue = _queue[_head];
        _head = (_head + 1) % Capacity;
        _count--;
        return true;
    }
}
