namespace Gyrmax.Engine.Audio;

/// <summary>Plays nothing and remembers what it was asked to play, for tests and headless runs.</summary>
public sealed class HeadlessSoundOutput : ISoundOutput
{
    private readonly List<(AudioClip Clip, float Volume)> _played = [];

    /// <summary>Every one-shot sound played so far, with its final volume.</summary>
    public IReadOnlyList<(AudioClip Clip, float Volume)> Played => _played;

    /// <summary>The music track now playing, if any.</summary>
    public AudioClip? Music { get; private set; }

    /// <summary>The music track's volume.</summary>
    public float MusicVolume { get; private set; }

    public void PlaySound(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _played.Add((clip, volume));
    }

    public void PlayMusic(AudioClip clip, float volume, bool repeat)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Music = clip;
        MusicVolume = volume;
    }

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void StopMusic() => Music = null;

    public void Update()
    {
    }
}
