using Gyrmax.Engine;
using Gyrmax.Engine.Audio;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The music of the running game: the content's tune, played through the music channel. The first start of a launch
/// has a worker read the theme and synthesise it (on the main thread that would stall the first frames); the frame
/// that finds the clip made starts it, and later starts of an unchanged theme reuse it at once.
/// </summary>
/// <remarks>
/// The worker builds its own loader and touches nothing but the theme and the samples. A theme that cannot make a tune
/// is logged, naming the field, on the frame that finds the failure; the game then plays silent. The music channel's
/// mute (the settings' music switch) silences and resumes the tune.
/// </remarks>
public sealed class GameMusic : Behaviour
{
    // Kept for the launch while the theme file's text is unchanged: a relaunch of the scene replays the clip at once,
    // or waits for the synthesis already under way.
    private static Task<AudioClip>? _made;
    private static string? _source;

    // The synthesis this music waits for to start the tune; null while it plays or is stopped.
    private Task<AudioClip>? _waiting;

    /// <summary>The content folder the tune's theme is read from.</summary>
    public string? ContentRoot { get; set; }

    /// <summary>The launch's latest synthesis of the tune, for a test to wait on.</summary>
    internal static Task<AudioClip>? Synthesis => _made;

    /// <summary>Forgets the launch's tune, so the next start makes it again, as a new launch does.</summary>
    internal static void Forget()
    {
        _made = null;
        _source = null;
    }

    /// <summary>Starts the tune, as soon as it is made.</summary>
    public void Play()
    {
        ArgumentNullException.ThrowIfNull(ContentRoot);
        string root = ContentRoot;
        string? source = ReadSource(root);
        if (_made is null || source is null || _source != source)
        {
            // Only ever picked up by a frame, however fast the worker is.
            _made = Task.Run(() => Make(root));
            _source = source;
            _waiting = _made;
            return;
        }

        _waiting = _made;
        StartIfMade();
    }

    /// <summary>Stops the tune (or forgets a start still waiting for it).</summary>
    public void Stop()
    {
        _waiting = null;
        SoundManager.Current.StopMusic();
    }

    protected override void Update()
    {
        if (_waiting is { IsCompleted: true })
        {
            StartIfMade();
        }
    }

    // On the worker: a loader of its own, so the theme is read with the checks and messages of any content file.
    private static AudioClip Make(string root) =>
        MusicSynth.Build(new ContentLoader(root, ContentTypes.FromGameAssembly()).Load<MusicTheme>(MusicTheme.File));

    // The theme file's text, to tell an unchanged theme; null when it cannot be read (the worker then reports why).
    private static string? ReadSource(string root)
    {
        try
        {
            return File.ReadAllText(System.IO.Path.Combine(root, MusicTheme.File + ContentLoader.FileExtension));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void StartIfMade()
    {
        Task<AudioClip>? made = _waiting;
        if (made is null || !made.IsCompleted)
        {
            return;
        }

        _waiting = null;
        if (made.IsCompletedSuccessfully)
        {
            SoundManager.Current.PlayMusic(made.Result);
            return;
        }

        string problem = made.Exception?.GetBaseException().Message ?? "the synthesis was cancelled";
        Log.Error($"[Music] The tune of {MusicTheme.File}{ContentLoader.FileExtension} could not be made, the game plays silent: {problem}");
    }
}
