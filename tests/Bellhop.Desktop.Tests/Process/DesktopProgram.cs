using System.Diagnostics;

namespace Bellhop.Desktop.Tests.Process;

/// <summary>
/// Runs the built desktop program (copied beside the tests) as a child process with a time limit. The child's data home
/// and temporary folder are a fresh folder, deleted afterwards, so that no run touches the real save or leaves files.
/// </summary>
public static class DesktopProgram
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    public static string AssemblyPath => Path.Combine(AppContext.BaseDirectory, "Bellhop.Desktop.dll");

    /// <param name="environment">Changes to the child's environment; a null value removes the variable.</param>
    /// <param name="programFolder">A copy of the program's folder to run it from (with its own content); the tests' own folder when null.</param>
    /// <exception cref="TimeoutException">The program did not end in time; it is killed.</exception>
    public static ProgramRun Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, TimeSpan? timeout = null, string? programFolder = null)
    {
        using var program = Start(args, environment, programFolder);
        return program.WaitForExit(timeout ?? DefaultTimeout);
    }

    /// <summary>Starts the program and returns at once, for a test that stops it itself.</summary>
    /// <param name="environment">Changes to the child's environment; a null value removes the variable.</param>
    /// <param name="programFolder">A copy of the program's folder to run it from; the tests' own folder when null.</param>
    public static RunningProgram Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? programFolder = null)
    {
        var dataHome = Directory.CreateTempSubdirectory("bellhop-test-home-");
        // Started through env, the program takes quit signals as from a terminal, even when this test run was started
        // in the background with them ignored (an ignored signal is inherited, and the program would never see it).
        var start = new ProcessStartInfo(File.Exists(SignalReset) ? SignalReset : DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = dataHome.FullName,
        };
        if (start.FileName == SignalReset)
        {
            start.ArgumentList.Add("--default-signal=HUP,INT,TERM");
            start.ArgumentList.Add(DotnetHost);
        }

        start.ArgumentList.Add(programFolder is null ? AssemblyPath : Path.Combine(programFolder, Path.GetFileName(AssemblyPath)));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["XDG_DATA_HOME"] = dataHome.FullName;
        start.Environment["TMPDIR"] = dataHome.FullName;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        try
        {
            return new RunningProgram(start, dataHome);
        }
        catch
        {
            dataHome.Delete(recursive: true);
            throw;
        }
    }

    private const string SignalReset = "/usr/bin/env";

    // The SDK tells test runs which dotnet started them.
    private static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
