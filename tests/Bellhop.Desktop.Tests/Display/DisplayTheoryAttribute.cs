namespace Bellhop.Desktop.Tests.Display;

/// <summary>A render test with cases: skipped with the reason when there is no display, unless a display is required.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayEnvironment.SkipReason;
}
