namespace Zentrib.Orvo.Runtime;

/// <summary>The sound back end's switches and volumes as the player settings drive them.</summary>
public interface ISoundManager
{
    void SetMusicMuted(bool muted);

    void SetSfxMuted(bool muted);

    void SetUISoundsMuted(bool muted);

    void SetMusicVolume(float volume);

    void SetSfxVolume(float volume);
}
