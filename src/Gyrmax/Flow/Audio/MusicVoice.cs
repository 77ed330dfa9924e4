#pragma warning disable CA1051 // A content contract: the JSON names its public fields.
using Gyrmax.Engine.Audio;

namespace Quorlin.Gyrmax;

/// <summary>How one part of the tune sounds.</summary>
public sealed class MusicVoice
{
    public Waveform wave = Waveform.Sine;
    public float gain = 0.5f;

    /// <summary>How fast each note fades (larger is shorter).</summary>
    public float decay = 3f;

    /// <summary>Semitones added to every note of this part.</summary>
    public int transpose;
}
