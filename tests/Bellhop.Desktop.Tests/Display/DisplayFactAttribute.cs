namespace Bellhop.Desktop.Tests.Display;

/// <summary>A render test: skipped with the reason when there is no display, unless a display is required.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = DisplayEnvironment.SkipReason;
}
