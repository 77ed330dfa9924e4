namespace Gyrmax.Engine.Audio;

/// <summary>The backend's sound output: one-shot sounds and one music track.</summary>
public interface ISoundOutput
{
    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> (0–1).</summary>
    void PlaySound(AudioClip clip, float volume);

    /// <summary>Starts <paramref name="clip"/> as the music track, replacing the current one.</summary>
    void PlayMusic(AudioClip clip, float volume, bool repeat);

    /// <summary>Changes the running music track's volume.</summary>
    void SetMusicVolume(float volume);

    /// <summary>Stops the music track.</summary>
    void StopMusic();

    /// <summary>Called once per frame to keep streams and loops running.</summary>
    void Update();
}
