using Gyrmax.Engine.Audio;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Turns a <see cref="MusicTheme"/> into a seamless looping clip: a soft chord per bar, a bass on the strong beats, the tune on top.</summary>
public static class MusicSynth
{
    private const int MaxLoopSeconds = 300;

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
        // The whole loop is held in memory: a few minutes at most.
        // In doubles: bars times beats overflows an int long before it is refused.
        double loopSeconds = theme.tempo > 0f ? (double)theme.chords.Length * theme.beatsPerBar * 60.0 / theme.tempo : 0.0;
        validation.Require(loopSeconds <= MaxLoopSeconds, "chords", $"must make a loop of at most {MaxLoopSeconds} s, not {loopSeconds:0.#} s (bars x beats per bar at the tempo)");
    }

    /// <summary>The clip of the theme, <c>chords.Length</c> bars long, made at once.</summary>
    public static AudioClip Build(MusicTheme theme)
    {
        var synthesis = new MusicSynthesis(theme);
        while (!synthesis.Step())
        {
        }

        return synthesis.Clip!;
    }

    /// <summary>The frequency of a MIDI note (69 is A4, 440 Hz).</summary>
    public static float Hertz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    internal static void Add(float[] samples, int rate, float start, float seconds, int note, MusicVoice voice)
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
