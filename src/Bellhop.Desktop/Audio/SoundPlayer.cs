using Bellhop.Engine.Audio;
using Raylib_cs;

namespace Bellhop.Desktop.Audio;

/// <summary>
/// Plays the game's sound cues and its music through raylib's audio. Without an audio device (a server, a virtual
/// screen) it stays silent: nothing is loaded and every call does nothing.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    private const float MusicVolume = 0.5f;

    private readonly Sound[] _sounds;
    private readonly Music _music;
    private bool _isMusicPaused;
    private bool _disposed;

    private SoundPlayer(Sound[] sounds, Music music)
    {
        _sounds = sounds;
        _music = music;
    }

    /// <summary>Whether an audio device was found; false means the game plays silent.</summary>
    public bool IsAudible => _sounds.Length > 0;

    /// <summary>Opens the audio device, quietly, and makes the sounds; returns a silent player when there is no device.</summary>
    public static SoundPlayer Open()
    {
        // raylib and the sound libraries report a missing device in lines of their own; the game's silence says enough.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        using (new QuietStandardError()) Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady()) return new SoundPlayer([], default);

        var cues = Enum.GetValues<SoundCue>();
        var sounds = new Sound[cues.Length];
        foreach (var cue in cues)
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(SoundSynth.Effect(cue), SoundSynth.SampleRate));
            sounds[(int)cue] = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }

        var music = Raylib.LoadMusicStreamFromMemory(".wav", WavFile.Encode(SoundSynth.Music(), SoundSynth.SampleRate));
        music.Looping = true;
        Raylib.SetMusicVolume(music, MusicVolume);
        Raylib.PlayMusicStream(music);
        return new SoundPlayer(sounds, music);
    }

    /// <summary>Plays the cues the frame raised and keeps the music going, or paused while the switch is off.</summary>
    public void Update(SoundBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        if (!IsAudible)
        {
            board.Clear();
            return;
        }

        if (board.IsOn == _isMusicPaused)
        {
            _isMusicPaused = !board.IsOn;
            if (_isMusicPaused) Raylib.PauseMusicStream(_music);
            else Raylib.ResumeMusicStream(_music);
        }

        Raylib.UpdateMusicStream(_music);
        while (board.TryTake(out var cue)) Raylib.PlaySound(_sounds[(int)cue]);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!IsAudible) return;
        foreach (var sound in _sounds) Raylib.UnloadSound(sound);
        Raylib.UnloadMusicStream(_music);
        Raylib.CloseAudioDevice();
    }
}
