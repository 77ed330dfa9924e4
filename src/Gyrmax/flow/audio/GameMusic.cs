using Gyrmax.Engine;
using Gyrmax.Engine.Audio;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The music of the running game: the content's tune, played through the music channel. The first start of a launch
/// synthesises it a bar per frame (a whole clip at once would stall the start-up); later starts reuse it.
/// </summary>
/// <remarks>The music channel's mute (the settings' music switch) silences and resumes it.</remarks>
public sealed class GameMusic : Behaviour
{
    // Kept for the launch while the theme file is unchanged: a relaunch of the scene replays it at once.
    private static AudioClip? _clip;
    private static string? _source;

    private MusicSynthesis? _pending;
    private string? _pendingSource;
    private bool _wanted;

    /// <summary>Where the tune's theme is read from.</summary>
    public ContentLoader? Content { get; set; }

    /// <summary>Starts the tune, as soon as it is made.</summary>
    public void Play()
    {
        ArgumentNullException.ThrowIfNull(Content);
        _wanted = true;
        MusicTheme theme = Content.Load<MusicTheme>(MusicTheme.File);
        string source = Newtonsoft.Json.JsonConvert.SerializeObject(theme);
        if (_clip is not null && _source == source)
        {
            SoundManager.Current.PlayMusic(_clip);
            return;
        }

        if (_pending is null || _pendingSource != source)
        {
            _pending = new MusicSynthesis(theme);
            _pendingSource = source;
        }
    }

    /// <summary>Stops the tune (or forgets a start still waiting for it).</summary>
    public void Stop()
    {
        _wanted = false;
        SoundManager.Current.StopMusic();
    }

    protected override void Update()
    {
        if (_pending is null || !_pending.Step())
        {
            return;
        }

        _clip = _pending.Clip;
        _source = _pendingSource;
        _pending = null;
        if (_wanted)
        {
            SoundManager.Current.PlayMusic(_clip!);
        }
    }
}
