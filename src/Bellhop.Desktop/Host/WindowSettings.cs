using Bellhop.Engine.Settings;
using Raylib_cs;

namespace Bellhop.Desktop.Host;

/// <summary>Hands the frame rate, vertical sync and running in the background the game asks for in <see cref="EngineSettings"/> to the window whenever they change.</summary>
public sealed class WindowSettings(EngineSettings settings)
{
    private int? _appliedFrameRate;
    private bool? _appliedVerticalSync;
    private bool? _appliedRunInBackground;

    public void Apply()
    {
        if (_appliedFrameRate != settings.TargetFrameRate)
        {
            // Zero or less means as fast as possible, for raylib as for the game.
            Raylib.SetTargetFPS(Math.Max(0, settings.TargetFrameRate));
            _appliedFrameRate = settings.TargetFrameRate;
        }

        if (_appliedVerticalSync != settings.VerticalSync)
        {
            if (settings.VerticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _appliedVerticalSync = settings.VerticalSync;
        }

        if (_appliedRunInBackground != settings.RunInBackground)
        {
            // raylib stops drawing a minimized window unless told to run on.
            if (settings.RunInBackground) Raylib.SetWindowState(ConfigFlags.AlwaysRunWindow);
            else Raylib.ClearWindowState(ConfigFlags.AlwaysRunWindow);
            _appliedRunInBackground = settings.RunInBackground;
        }
    }
}
