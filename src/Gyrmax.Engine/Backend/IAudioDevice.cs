namespace Gyrmax.Engine.Backend;

/// <summary>The audio output; the sound layer builds on it.</summary>
public interface IAudioDevice
{
    /// <summary>Whether sound can actually be played (false headless or without a sound card).</summary>
    bool IsAvailable { get; }

    /// <summary>Overall volume in [0, 1].</summary>
    float MasterVolume { get; set; }
}
