using Bellhop.Desktop.Host;

namespace Bellhop.Desktop.Tests.Display;

/// <summary>Whether render tests can open a window here, and whether they must (BELLHOP_REQUIRE_DISPLAY=1, as CI sets it).</summary>
public static class DisplayEnvironment
{
    public const string RequireVariable = "BELLHOP_REQUIRE_DISPLAY";

    private static readonly Lazy<string?> Problem = new(DisplayCheck.FindProblem);

    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? DisplayProblem => Problem.Value;

    public static bool IsRequired => Environment.GetEnvironmentVariable(RequireVariable) == "1";

    /// <summary>Why a render test is skipped; null when it runs (a display is there, or one is required and the test must fail without it).</summary>
    public static string? SkipReason =>
        DisplayProblem is null || IsRequired
            ? null
            : $"No display for render tests: {DisplayProblem} Set {RequireVariable}=1 to fail instead of skipping.";
}
