namespace Gyrmax.Engine.Audio;

/// <summary>
/// The mixer the game plays through: music, effect and UI channels with a mute switch and a volume each,
/// on top of the backend's <see cref="ISoundOutput"/>. Muted channels skip their sounds entirely.
/// </summary>
public sealed class SoundManager
{
    private readonly bool[] _muted = new bool[3];
    private readonly float[] _volume = [1f, 1f, 1f];
    private AudioClip? _music;
    private bool _musicLoop;

    /// <summary>Creates a mixer over <paramref name="device"/>.</summary>
    public SoundManager(ISoundOutput device)
    {
        ArgumentNullException.ThrowIfNull(device);
        Device = device;
    }

    /// <summary>The silent mixer in place while no host runs.</summary>
    public static readonly SoundManager Idle = new(new HeadlessSoundOutput());

    /// <summary>The mixer the game uses; the audio module installs one over the host backend's sound output.</summary>
    public static SoundManager Current { get; internal set; } = Idle;

    /// <summary>The backend device.</summary>
    public ISoundOutput Device { get; }

    /// <summary>Whether <paramref name="channel"/> is muted.</summary>
    public bool IsMuted(AudioChannel channel) => _muted[(int)channel];

    /// <summary>The volume of <paramref name="channel"/> in [0, 1].</summary>
    public float GetVolume(AudioChannel channel) => _volume[(int)channel];

    /// <summary>Mutes or unmutes a channel; muting music silences the running track, unmuting resumes it.</summary>
    public void SetMuted(AudioChannel channel, bool muted)
    {
        if (_muted[(int)channel] == muted)
        {
            return;
        }

        _muted[(int)channel] = muted;
        if (channel == AudioChannel.Music)
        {
            ApplyMusic();
        }
    }

    /// <summary>Sets a channel's volume, clamped to [0, 1].</summary>
    public void SetVolume(AudioChannel channel, float volume)
    {
        _volume[(int)channel] = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        if (channel == AudioChannel.Music && _music is not null && !_muted[0])
        {
            Device.SetMusicVolume(_volume[0]);
        }
    }

    /// <summary>Plays a one-shot sound on <paramref name="channel"/>; nothing when the channel is muted or silent.</summary>
    public void Play(AudioClip clip, AudioChannel channel = AudioChannel.Sfx, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        float volume = _volume[(int)channel] * Math.Clamp(volumeScale, 0f, 1f);
        if (_muted[(int)channel] || volume <= 0f || channel == AudioChannel.Music)
        {
            return;
        }

        Device.PlaySound(clip, volume);
    }

    /// <summary>Makes <paramref name="clip"/> the music track; it sounds whenever music is unmuted.</summary>
    public void PlayMusic(AudioClip clip, bool loop = true)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _music = clip;
        _musicLoop = loop;
        ApplyMusic();
    }

    /// <summary>Stops the music track.</summary>
    public void StopMusic()
    {
        _music = null;
        Device.StopMusic();
    }

    /// <summary>Called once per frame by the host.</summary>
    public void Update() => Device.Update();

    private void ApplyMusic()
    {
        if (_music is null || _muted[(int)AudioChannel.Music])
        {
            Device.StopMusic();
            return;
        }

        Device.PlayMusic(_music, _volume[(int)AudioChannel.Music], _musicLoop);
    }
}
