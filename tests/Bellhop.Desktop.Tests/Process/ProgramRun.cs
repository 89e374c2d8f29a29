namespace Bellhop.Desktop.Tests.Process;

/// <summary>How a run of the desktop program ended and what it printed.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
}
