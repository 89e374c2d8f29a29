/*
 * Counts physics steps and frames separately, so a test can compare how often each ran.
 */
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tests.Scene;

public sealed class PhysicsStepCounter : Component
{
    public int Steps { get; private set; }

    public int FramesSeen { get; private set; }

    protected override void OnPhysicsStep() => Steps++;

    protected override void OnFrame() => FramesSeen++;
}
