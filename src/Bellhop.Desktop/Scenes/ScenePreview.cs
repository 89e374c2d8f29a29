using Bellhop.Autoplay;
using Bellhop.Desktop.Interface;
using Bellhop.Engine;

namespace Bellhop.Desktop.Scenes;

/// <summary>Opens one <see cref="ScreenScene"/> once the hotel is played and the camera has glided in, then leaves it open.</summary>
public sealed class ScenePreview(World world, ScreenScene scene, QuitPrompt quitCard)
{
    // The camera's glide to the player at play start, about a second and a half.
    private const int SettleFrames = 90;

    private int _playedFrames;
    private bool _opened;

    /// <summary>Called before every frame of the world.</summary>
    public void BeforeFrame()
    {
        if (_opened || PlaySession.Playing(world) is null || ++_playedFrames < SettleFrames) return;
        _opened = true;
        scene.Open(new ScreenStage(world, quitCard));
    }
}
