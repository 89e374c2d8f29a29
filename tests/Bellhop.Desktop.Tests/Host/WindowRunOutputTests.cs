using Bellhop.Desktop.Host;
using Bellhop.Desktop.Tests.Display;
using Bellhop.Desktop.Tests.Process;

namespace Bellhop.Desktop.Tests.Host;

/// <summary>What a person sees on the console of a window run, whether or not the machine has an audio device.</summary>
[Collection(DisplayCollection.Name)]
public class WindowRunOutputTests
{
    [DisplayFact]
    public void A_window_run_prints_only_its_start_up_line_and_plays_on_without_an_audio_device()
    {
        var data = Directory.CreateTempSubdirectory("bellhop-out-");
        try
        {
            var run = DesktopProgram.Run(["--frames", "240", "--data-dir", data.FullName]);

            Assert.True(run.ExitCode == ExitCode.Success, run.ToString());
            Assert.Equal("", run.Error);
            var line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal(StartupLine.For(1, data.FullName), line.TrimEnd('\r'));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
