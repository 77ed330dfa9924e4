namespace Gyrmax.Engine.Audio;

/// <summary>Writes short synthesised notes into a sample buffer; deterministic, so the same sound is made every run.</summary>
public static class SoundSynth
{
    /// <summary>
    /// Adds a note to <paramref name="buffer"/>: a pitch gliding from <paramref name="startHz"/> to
    /// <paramref name="endHz"/>, a short attack and an exponential decay.
    /// </summary>
    public static void AddNote(float[] buffer, int sampleRate, float startSeconds, float seconds, float startHz, float endHz, Waveform wave, float gain, float decay = 6f)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int first = (int)(startSeconds * sampleRate);
        int count = (int)(seconds * sampleRate);
        double phase = 0;
        uint noise = 0x9E3779B9u;
        const float attack = 0.005f;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            float k = t / seconds;
            float hz = startHz + ((endHz - startHz) * k);
            phase += hz / sampleRate;
            float p = (float)(phase - Math.Floor(phase));
            float s = wave switch
            {
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Triangle => (4f * MathF.Abs(p - 0.5f)) - 1f,
                Waveform.Noise => NextNoise(ref noise),
                _ => MathF.Sin(2f * MathF.PI * p),
            };
            float envelope = MathF.Min(1f, t / attack) * MathF.Exp(-decay * k) * (1f - k);
            buffer[first + i] += s * envelope * gain;
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        float max = 0f;
        foreach (float s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max <= 0f)
        {
            return;
        }

        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= k;
        }
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2f) - 1f;
    }
}
