namespace Gyrmax.Engine.Audio;

/// <summary>The game's built-in short sounds, synthesised once on first use so no audio files are needed.</summary>
public static class ProceduralSounds
{
    private static AudioClip? _tap;
    private static AudioClip? _merge;
    private static AudioClip? _collect;
    private static AudioClip? _levelComplete;

    /// <summary>A short click for buttons and taps.</summary>
    public static AudioClip Tap => _tap ??= Make("tap", 0.06f, static b =>
    {
        SoundSynth.AddNote(b, AudioClip.DefaultSampleRate, 0f, 0.06f, 1800f, 900f, Waveform.Triangle, 0.8f, 8f);
        SoundSynth.AddNote(b, AudioClip.DefaultSampleRate, 0f, 0.02f, 0f, 0f, Waveform.Noise, 0.2f, 10f);
    });

    /// <summary>A metallic clunk and rising chime when two cogs merge.</summary>
    public static AudioClip Merge => _merge ??= Make("merge", 0.35f, static b =>
    {
        SoundSynth.AddNote(b, AudioClip.DefaultSampleRate, 0f, 0.12f, 220f, 140f, Waveform.Square, 0.35f, 5f);
        SoundSynth.AddNote(b, AudioClip.DefaultSampleRate, 0.05f, 0.3f, 660f, 990f, Waveform.Sine, 0.6f, 3f);
        SoundSynth.AddNote(b, AudioClip.DefaultSampleRate, 0.05f, 0.3f, 1320f, 1980f, Waveform.Sine, 0.2f, 4f);
    });

    /// <summary>A bright two-note blip when a coin or item lands.</summary>
    public static AudioClip Collect => _collect ??= Make("collect", 0.2f, static b =>
    {
        SoundSynth.AddNote(b, AudioClip.DefaultSampleRate, 0f, 0.08f, 988f, 988f, Waveform.Square, 0.3f, 4f);
        SoundSynth.AddNote(b, AudioClip.DefaultSampleRate, 0.07f, 0.13f, 1319f, 1319f, Waveform.Square, 0.3f, 4f);
    });

    /// <summary>A rising major arpeggio for a finished level.</summary>
    public static AudioClip LevelComplete => _levelComplete ??= Make("level-complete", 1.1f, static b =>
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int i = 0; i < notes.Length; i++)
        {
            float length = i == notes.Length - 1 ? 0.65f : 0.3f;
            SoundSynth.AddNote(b, AudioClip.DefaultSampleRate, i * 0.14f, length, notes[i], notes[i], Waveform.Triangle, 0.5f, 2.5f);
            SoundSynth.AddNote(b, AudioClip.DefaultSampleRate, i * 0.14f, length, notes[i] * 2f, notes[i] * 2f, Waveform.Sine, 0.15f, 3f);
        }
    });

    /// <summary>Whether any clip was made since the last <see cref="Forget"/>.</summary>
    internal static bool AnyMade => _tap is not null || _merge is not null || _collect is not null || _levelComplete is not null;

    /// <summary>Forgets the clips made, so a new host's backend hears clips of its own.</summary>
    internal static void Forget()
    {
        _tap = null;
        _merge = null;
        _collect = null;
        _levelComplete = null;
    }

    private static AudioClip Make(string name, float seconds, Action<float[]> fill)
    {
        float[] buffer = new float[(int)(seconds * AudioClip.DefaultSampleRate)];
        fill(buffer);
        SoundSynth.Normalize(buffer, 0.8f);
        return new AudioClip(name, buffer);
    }
}
