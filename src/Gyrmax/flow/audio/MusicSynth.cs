using Gyrmax.Engine.Audio;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Turns a <see cref="MusicTheme"/> into a seamless looping clip: a soft chord per bar, a bass on the strong beats, the tune on top.</summary>
public static class MusicSynth
{
    /// <summary>Checks the theme, naming the field at fault.</summary>
    /// <exception cref="ContentException">A theme that cannot make a tune.</exception>
    public static void Validate(MusicTheme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var validation = new ContentValidation(MusicTheme.File + ContentLoader.FileExtension);
        validation.Require(theme.sampleRate is >= 8000 and <= 48000, "sampleRate", "must be between 8000 and 48000");
        validation.Require(theme.tempo is > 20f and < 300f, "tempo", "must be between 20 and 300 beats a minute");
        validation.Require(theme.beatsPerBar > 0, "beatsPerBar", "must be above 0");
        validation.Require(theme.peak is > 0f and <= 1f, "peak", "must be above 0 and at most 1");
        validation.Require(theme.chords.Length > 0 && Array.TrueForAll(theme.chords, c => c is { Length: > 0 }), "chords", "needs at least one chord, none empty");
        validation.Require(theme.melodyStepsPerBeat > 0, "melodyStepsPerBeat", "must be above 0");
    }

    /// <summary>The clip of the theme, <c>chords.Length</c> bars long.</summary>
    public static AudioClip Build(MusicTheme theme)
    {
        Validate(theme);
        int rate = theme.sampleRate;
        float beat = 60f / theme.tempo;
        float bar = beat * theme.beatsPerBar;
        var samples = new float[(int)(bar * theme.chords.Length * rate)];
        for (int b = 0; b < theme.chords.Length; b++)
        {
            float start = b * bar;
            foreach (int note in theme.chords[b])
            {
                Add(samples, rate, start, bar, note, theme.pad);
            }

            // The chord's root under the first and the middle beat.
            int root = theme.chords[b].Min();
            int half = Math.Max(1, theme.beatsPerBar / 2);
            for (int beatIndex = 0; beatIndex < theme.beatsPerBar; beatIndex += half)
            {
                Add(samples, rate, start + (beatIndex * beat), beat * half, root, theme.bass);
            }
        }

        if (theme.melody.Length > 0)
        {
            float step = beat / theme.melodyStepsPerBeat;
            int steps = (int)Math.Round(bar * theme.chords.Length / step);
            for (int i = 0; i < steps; i++)
            {
                int note = theme.melody[i % theme.melody.Length];
                if (note >= 0)
                {
                    Add(samples, rate, i * step, step * 2f, note, theme.lead);
                }
            }
        }

        SoundSynth.Normalize(samples, theme.peak);
        return new AudioClip("music", samples, rate);
    }

    /// <summary>The frequency of a MIDI note (69 is A4, 440 Hz).</summary>
    public static float Hertz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static void Add(float[] samples, int rate, float start, float seconds, int note, MusicVoice voice)
    {
        // Every note fades out inside the loop, so its end meets its start without a click.
        float length = Math.Min(seconds, (samples.Length / (float)rate) - start);
        if (length <= 0f)
        {
            return;
        }

        float hz = Hertz(note + voice.transpose);
        SoundSynth.AddNote(samples, rate, start, length, hz, hz, voice.wave, voice.gain, voice.decay);
    }
}
