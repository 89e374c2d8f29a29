namespace Bellhop.Desktop.Tests.Display;

/// <summary>Stops render tests with a clear message when a display is required but cannot be opened.</summary>
public sealed class DisplayFixture
{
    public DisplayFixture()
    {
        if (DisplayEnvironment.DisplayProblem is { } problem)
            throw new InvalidOperationException($"{DisplayEnvironment.RequireVariable}=1 but render tests have no display: {problem}");
    }
}
