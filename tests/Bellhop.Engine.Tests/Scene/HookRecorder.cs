/*
 * Turns engine lifecycle callbacks into text entries, so a test can compare a whole hook order
 * with one list. Recorders that share a journal interleave their entries in call order. Each
 * override hands its hook name to Write, which puts the label in front.
 */
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tests.Scene;

/// <summary>Writes "label:hook" for every hook it receives into a shared journal; optional actions run inside hooks.</summary>
public sealed class HookRecorder : Component
{
    public required List<string> Journal { get; init; }

    public required string Label { get; init; }

    public Action<HookRecorder>? OnCreatedAction { get; set; }

    public Action<HookRecorder>? OnFrameAction { get; set; }

    public Action<HookRecorder>? OnEnabledAction { get; set; }

    protected override void OnCreated()
    {
        // The entry is written before the action runs, so hooks that the action sets off land
        // after it, as in "a:frame" followed by "b:created".
        Write("created");
        OnCreatedAction?.Invoke(this);
    }

    protected override void OnEnabled()
    {
        Write("enabled");
        OnEnabledAction?.Invoke(this);
    }

    protected override void OnFirstFrame() => Write("first");

    protected override void OnFrame()
    {
        Write("frame");
        OnFrameAction?.Invoke(this);
    }

    protected override void OnAfterFrame() => Write("after");


    protected override void OnDisabled() => Write("disabled");

    protected override void OnDestroyed() => Write("destroyed");

    protected override void OnFocusChanged(bool hasFocus) => Write(hasFocus ? "focus" : "blur");

    protected override void OnPauseChanged(bool isPaused) => Write(isPaused ? "pause" : "resume");

    private void Write(string hook) => Journal.Add($"{Label}:{hook}");
}
