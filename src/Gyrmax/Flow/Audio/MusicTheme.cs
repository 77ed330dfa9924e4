#pragma warning disable CA1051 // A content contract: the JSON names its public fields.
using Gyrmax.Engine.Audio;
using Newtonsoft.Json;

namespace Quorlin.Gyrmax;

/// <summary>The workshop's background tune, written as notes in content and synthesised at start (no audio files).</summary>
public sealed class MusicTheme
{
    /// <summary>The content file.</summary>
    public const string File = "theme/music";

    /// <summary>Samples per second of the synthesised loop; soft tones need no more than half of CD quality.</summary>
    [JsonProperty(Required = Required.Always)] public int sampleRate;

    /// <summary>Beats per minute.</summary>
    [JsonProperty(Required = Required.Always)] public float tempo;

    [JsonProperty(Required = Required.Always)] public int beatsPerBar;

    /// <summary>The loudest sample of the loop, 0 to 1: the music sits well under the sound effects.</summary>
    [JsonProperty(Required = Required.Always)] public float peak;

    /// <summary>One chord per bar (MIDI note numbers); the loop is as many bars long as there are chords.</summary>
    [JsonProperty(Required = Required.Always)] public int[][] chords = [];

    /// <summary>The tune, one MIDI note per melody step (a negative number rests), repeated to fill the loop.</summary>
    [JsonProperty(Required = Required.Always)] public int[] melody = [];

    /// <summary>Melody steps per beat.</summary>
    [JsonProperty(Required = Required.Always)] public int melodyStepsPerBeat;

    [JsonProperty(Required = Required.Always)] public MusicVoice pad = new();
    [JsonProperty(Required = Required.Always)] public MusicVoice bass = new();
    [JsonProperty(Required = Required.Always)] public MusicVoice lead = new();
}
