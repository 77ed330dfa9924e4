namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Holds the switches and volumes without playing anything: the headless sound back end, and
/// the state an audio device reads each frame.
/// </summary>
public sealed class SoundState : ISoundManager, IHaptics
{
    public bool MusicMuted { get; private set; }
    public bool SfxMuted { get; private set; }
    public bool UISoundsMuted { get; private set; }
    public float MusicVolume { get; private set; } = 1f;
    public float SfxVolume { get; private set; } = 1f;

    /// <summary>Kept for the switch only: a desktop has no vibration motor.</summary>
    public bool Enabled { get; set; } = true;

    public void SetMusicMuted(bool muted) => MusicMuted = muted;

    public void SetSfxMuted(bool muted) => SfxMuted = muted;

    public void SetUISoundsMuted(bool muted) => UISoundsMuted = muted;

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void SetSfxVolume(float volume) => SfxVolume = volume;
}
