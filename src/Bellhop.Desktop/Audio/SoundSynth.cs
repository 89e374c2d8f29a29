using Bellhop.Engine.Audio;

namespace Bellhop.Desktop.Audio;

/// <summary>
/// Makes the game's sounds from sine tones and noise at start-up, so the game ships no sound files: a coin's
/// two blips, a soft tick for a bill paid, rising chimes for a purchase and a level-up, a desk bell, a broom's
/// swish, a door's knock, and a quiet loop of chords for music.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    // Middle-octave notes in hertz.
    private const float C5 = 523.25f;
    private const float E5 = 659.25f;
    private const float G5 = 783.99f;
    private const float B5 = 987.77f;
    private const float C6 = 1046.5f;
    private const float E6 = 1318.5f;
    private const float G6 = 1568f;

    public static float[] Effect(SoundCue cue) => cue switch
    {
        SoundCue.CashPickedUp => Notes(0.35f, 0.045f, 0.11f, B5, E6),
        SoundCue.CashPaid => Tone(0.05f, E5 * 2f, 0.18f, 60f),
        SoundCue.Purchase => Notes(0.3f, 0.07f, 0.25f, C5, E5, G5, C6),
        SoundCue.LevelUp => Notes(0.32f, 0.1f, 0.45f, C5, E5, G5, C6, E6),
        SoundCue.Serve => Bell(0.5f, G6, 0.3f),
        SoundCue.Clean => Swish(0.22f, 0.25f),
        SoundCue.Door => Knock(0.14f, 0.45f),
        _ => throw new ArgumentOutOfRangeException(nameof(cue), cue, "No sound is made for this cue."),
    };

    /// <summary>Eight seconds of soft chords, C, A minor, F and G, each fading in and out, so the loop joins seamlessly.</summary>
    public static float[] Music()
    {
        float[][] chords = [[C5 / 2f, E5 / 2f, G5 / 2f], [440f / 2f, C5 / 2f, E5 / 2f], [349.23f / 2f, 440f / 2f, C5 / 2f], [392f / 2f, B5 / 2f, 587.33f / 2f]];
        const float chordSeconds = 2f;
        var chordLength = (int)(chordSeconds * SampleRate);
        var samples = new float[chordLength * chords.Length];
        for (var c = 0; c < chords.Length; c++)
        {
            for (var i = 0; i < chordLength; i++)
            {
                var t = (float)i / SampleRate;
                var swell = MathF.Sin(MathF.PI * i / chordLength);
                var sum = 0f;
                foreach (var frequency in chords[c]) sum += MathF.Sin(2f * MathF.PI * frequency * t) + 0.2f * MathF.Sin(4f * MathF.PI * frequency * t);
                var pluck = MathF.Sin(2f * MathF.PI * chords[c][2] * 4f * t) * MathF.Exp(-6f * (t % 0.5f)) * 0.25f;
                samples[c * chordLength + i] = (sum / chords[c].Length * swell + pluck * swell) * 0.12f;
            }
        }

        return samples;
    }

    private static float[] Notes(float volume, float step, float tail, params float[] frequencies)
    {
        var stepLength = (int)(step * SampleRate);
        var samples = new float[stepLength * (frequencies.Length - 1) + (int)(tail * SampleRate)];
        for (var n = 0; n < frequencies.Length; n++)
        {
            var start = n * stepLength;
            var length = n == frequencies.Length - 1 ? samples.Length - start : stepLength + stepLength / 2;
            Add(samples, start, Tone(length / (float)SampleRate, frequencies[n], volume, 18f));
        }

        return samples;
    }

    // A plucked tone: a quick attack, an exponential fall, a touch of the octave for brightness.
    private static float[] Tone(float seconds, float frequency, float volume, float decay)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            var envelope = MathF.Min(1f, t * 400f) * MathF.Exp(-decay * t) * Fade(i, samples.Length);
            samples[i] = volume * envelope * (MathF.Sin(2f * MathF.PI * frequency * t) + 0.3f * MathF.Sin(4f * MathF.PI * frequency * t)) / 1.3f;
        }

        return samples;
    }

    // A bell: partials that are not whole multiples ring on over a slow fall.
    private static float[] Bell(float seconds, float frequency, float volume)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            var ring = MathF.Sin(2f * MathF.PI * frequency * t) + 0.5f * MathF.Sin(2f * MathF.PI * frequency * 2.76f * t) * MathF.Exp(-12f * t);
            samples[i] = volume * ring * MathF.Min(1f, t * 800f) * MathF.Exp(-7f * t) * Fade(i, samples.Length) / 1.5f;
        }

        return samples;
    }

    // Noise, smoothed so it hisses softly, swelling up and away like a broom's stroke.
    private static float[] Swish(float seconds, float volume)
    {
        var random = new Random(7);
        var samples = new float[(int)(seconds * SampleRate)];
        var smooth = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            smooth += (random.NextSingle() * 2f - 1f - smooth) * 0.3f;
            samples[i] = volume * smooth * MathF.Sin(MathF.PI * i / samples.Length);
        }

        return samples;
    }

    // A low thump with a click on top: a door pulled shut.
    private static float[] Knock(float seconds, float volume)
    {
        var random = new Random(11);
        var samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            var thump = MathF.Sin(2f * MathF.PI * (140f - 300f * t) * t) * MathF.Exp(-25f * t);
            var click = (random.NextSingle() * 2f - 1f) * MathF.Exp(-160f * t) * 0.4f;
            samples[i] = volume * (thump + click) * Fade(i, samples.Length);
        }

        return samples;
    }

    // The last few milliseconds fall to zero, so no sound ends in a click.
    private static float Fade(int index, int length) => MathF.Min(1f, (length - index) / (0.005f * SampleRate));

    private static void Add(float[] into, int start, float[] samples)
    {
        for (var i = 0; i < samples.Length && start + i < into.Length; i++) into[start + i] += samples[i];
    }
}
