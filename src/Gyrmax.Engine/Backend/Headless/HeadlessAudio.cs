namespace Gyrmax.Engine.Backend.Headless;

/// <summary>Silent audio.</summary>
public sealed class HeadlessAudio : IAudioDevice
{
    /// <inheritdoc />
    public bool IsAvailable => false;

    /// <inheritdoc />
    public float MasterVolume { get; set; } = 1f;
}
