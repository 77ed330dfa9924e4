using Gyrmax.Engine;
using Gyrmax.Engine.Audio;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The music of the running game: the content's tune, synthesised once per launch and played through the music channel.</summary>
/// <remarks>The music channel's mute (the settings' music switch) silences and resumes it.</remarks>
public static class GameMusic
{
    private static AudioClip? _clip;
    private static string? _source;

    /// <summary>The tune of the shipped theme; built on first use and kept while the theme file is unchanged.</summary>
    public static AudioClip Clip(ContentLoader content)
    {
        ArgumentNullException.ThrowIfNull(content);
        MusicTheme theme = content.Load<MusicTheme>(MusicTheme.File);
        string source = Newtonsoft.Json.JsonConvert.SerializeObject(theme);
        if (_clip is null || _source != source)
        {
            _clip = MusicSynth.Build(theme);
            _source = source;
        }

        return _clip;
    }

    /// <summary>Starts the tune on the music channel.</summary>
    public static void Play(ContentLoader content) => SoundManager.Current.PlayMusic(Clip(content));

    /// <summary>Stops the tune.</summary>
    public static void Stop() => SoundManager.Current.StopMusic();
}
