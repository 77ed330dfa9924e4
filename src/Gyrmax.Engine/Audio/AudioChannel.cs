namespace Gyrmax.Engine.Audio;

/// <summary>The mixer's channels, each with its own mute switch and volume.</summary>
public enum AudioChannel
{
    Music,
    Sfx,
    Ui,
}
