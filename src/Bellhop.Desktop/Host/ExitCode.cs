namespace Bellhop.Desktop.Host;

/// <summary>The process exit codes.</summary>
public static class ExitCode
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadArguments = 2;
    public const int NoDisplay = 3;
    public const int DataFolderInUse = 4;

    /// <summary>The game played to its end, but its saves stopped working during the run and still failed at quit.</summary>
    public const int NotSaved = 5;
}
