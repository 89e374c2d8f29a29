using System.Diagnostics;

namespace Bellhop.Desktop.Tests.Process;

/// <summary>A started desktop program: wait for it to end, or kill it as a crash or a power cut would. Disposing kills it if it still runs.</summary>
public sealed class RunningProgram : IDisposable
{
    private readonly System.Diagnostics.Process _process;
    private readonly DirectoryInfo _dataHome;
    private readonly Task<string> _output;
    private readonly Task<string> _error;
    private readonly string _arguments;

    internal RunningProgram(ProcessStartInfo start, DirectoryInfo dataHome)
    {
        _dataHome = dataHome;
        _arguments = string.Join(' ', start.ArgumentList.Skip(1));
        _process = System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException("Could not start " + start.FileName);
        _process.StandardInput.Close();
        _output = _process.StandardOutput.ReadToEndAsync();
        _error = _process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => _process.HasExited;

    /// <exception cref="TimeoutException">The program did not end in time; it is killed.</exception>
    public ProgramRun WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            Kill();
            throw new TimeoutException($"Bellhop.Desktop {_arguments} did not end within {timeout}:\n{_output.Result}\n{_error.Result}");
        }

        _process.WaitForExit();
        return new ProgramRun(_process.ExitCode, _output.Result, _error.Result);
    }

    /// <summary>Sends a signal by its name ("TERM", "INT", "HUP"), as a logout, a kill or Ctrl+C would.</summary>
    public void Signal(string name)
    {
        using var kill = System.Diagnostics.Process.Start("kill", ["-s", name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
    }

    /// <summary>Ends the program at once with SIGKILL, giving it no chance to save, and waits until it is gone.</summary>
    public void Kill()
    {
        if (_process.HasExited) return;
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _dataHome.Delete(recursive: true);
    }
}
