namespace Gyrmax.Engine.Audio;

/// <summary>A mono sound held as samples in [-1, 1]; the backend uploads it once on first play.</summary>
public sealed class AudioClip
{
    /// <summary>Wraps <paramref name="samples"/> (not copied) recorded at <paramref name="sampleRate"/> Hz.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The rate the procedural sounds are made at.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>The samples, one per frame, in [-1, 1].</summary>
    public float[] Samples { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration => Samples.Length / (float)SampleRate;
}
