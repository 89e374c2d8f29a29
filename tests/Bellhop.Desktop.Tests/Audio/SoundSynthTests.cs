/*
 * Checks the synthesised audio by its samples and the WAV encoder by its bytes. Each SoundCue
 * value becomes a separate theory case, so a newly added cue is tested without editing this class.
 * The music and encoder tests stand alone and share no state.
 */
using System.Buffers.Binary;
using Bellhop.Desktop.Audio;
using Bellhop.Engine.Audio;

namespace Bellhop.Desktop.Tests.Audio;

public class SoundSynthTests
{
    public static TheoryData<SoundCue> Cues => new(Enum.GetValues<SoundCue>());

    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_cue_is_a_short_audible_sound_that_never_clips_and_ends_in_silence(SoundCue cue)
    {
        var samples = SoundSynth.Effect(cue);

        // With SampleRate samples to the second, this allows from 20 ms up to one second.
        Assert.InRange(samples.Length, SoundSynth.SampleRate / 50, SoundSynth.SampleRate);
        Assert.All(samples, sample => Assert.InRange(sample, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.05f, "The sound can be heard.");
        // A last sample near zero keeps the effect from ending in a click.
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.01f);
    }

    [Fact]
    public void The_music_loops_without_a_click_and_stays_soft()
    {
        var music = SoundSynth.Music();

        Assert.Equal(8 * SoundSynth.SampleRate, music.Length);
        // With both ends within 0.01 of zero, the jump from the last sample back to the first is
        // at most 0.02.
        Assert.InRange(MathF.Abs(music[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(music[^1]), 0f, 0.01f);
        Assert.InRange(music.Max(MathF.Abs), 0.02f, 0.3f);
    }

    [Fact]
    public void Samples_are_wrapped_as_a_16_bit_mono_wav()
    {
        var wav = WavFile.Encode([0f, 1f, -1f], 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 44 of header plus 6 of data (three
        // 2-byte samples) minus 8 is 42.
        Assert.Equal(44 + 6 - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Both signs scale by 32767, so -1 becomes -32767 and not short.MinValue.
        Assert.Equal([0, short.MaxValue, -short.MaxValue], [BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44)), BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)), BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48))]);
    }
}
