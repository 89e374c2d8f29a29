using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Tests.Routines;

/// <summary>An empty component to own routines.</summary>
public sealed class RoutineHost : Component;
