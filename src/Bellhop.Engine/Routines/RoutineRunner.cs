using System.Collections;
using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Routines;

public sealed class RoutineRunner
{
    public void Start(Component owner, IEnumerator routine)
    {
    }

    public void StopAll(Component owner)
    {
    }

    internal void Step(float deltaTime)
    {
    }
}
