using Gyrmax.Engine.Audio;

namespace Zentrib.Orvo.Runtime;

/// <summary>Drives the engine's mixer: music, sound effects and UI sounds each on their own channel.</summary>
public sealed class EngineSoundManager : ISoundManager
{
    private static SoundManager Mixer => SoundManager.Current;

    public void SetMusicMuted(bool muted) => Mixer.SetMuted(AudioChannel.Music, muted);

    public void SetSfxMuted(bool muted) => Mixer.SetMuted(AudioChannel.Sfx, muted);

    public void SetUISoundsMuted(bool muted) => Mixer.SetMuted(AudioChannel.Ui, muted);

    public void SetMusicVolume(float volume) => Mixer.SetVolume(AudioChannel.Music, volume);

    /// <summary>The effect volume also sets the UI sounds, which share the player's one effects switch.</summary>
    public void SetSfxVolume(float volume)
    {
        Mixer.SetVolume(AudioChannel.Sfx, volume);
        Mixer.SetVolume(AudioChannel.Ui, volume);
    }
}
