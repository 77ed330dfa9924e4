using Gyrmax.Engine;
using Gyrmax.Engine.Audio;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Plays the theme's sounds of board actions: a drop, a merge, an opened box, a collected pickup.</summary>
public sealed class BoardSounds : InjectableBehaviour
{
    [Inject] private LevelModel _levelModel = null!;

    /// <summary>Sound names by action ("drop", "merge", "open", "collect"), from the board theme.</summary>
    public IReadOnlyDictionary<string, string> Sounds { get; set; } = new Dictionary<string, string>();

    /// <summary>The clip name last played (for the log and tests).</summary>
    public string? LastPlayed { get; private set; }

    /// <summary>The engine's clip of a theme sound name; null for an unknown name.</summary>
    public static AudioClip? ClipOf(string name) => name switch
    {
        "tap" => ProceduralSounds.Tap,
        "merge" => ProceduralSounds.Merge,
        "collect" => ProceduralSounds.Collect,
        "level-complete" => ProceduralSounds.LevelComplete,
        _ => null,
    };

    protected override void OnCreated()
    {
        base.OnCreated();
        _levelModel.CogMoved.Subscribe(OnMoved);
        _levelModel.CogMerged.Subscribe(OnMerged);
        _levelModel.BoxOpened.Subscribe(OnOpened);
        _levelModel.MinableDestroyed.Subscribe(OnMinableDestroyed);
    }

    protected override void OnDestroy()
    {
        _levelModel.CogMoved.Unsubscribe(OnMoved);
        _levelModel.CogMerged.Unsubscribe(OnMerged);
        _levelModel.BoxOpened.Unsubscribe(OnOpened);
        _levelModel.MinableDestroyed.Unsubscribe(OnMinableDestroyed);
    }

    private void OnMoved() => Play("drop");

    private void OnMerged() => Play("merge");

    private void OnOpened() => Play("open");

    private void OnMinableDestroyed(Vector2Int cell) => Play("collect");

    private void Play(string action)
    {
        if (Sounds.TryGetValue(action, out string? name) && ClipOf(name) is { } clip)
        {
            LastPlayed = name;
            SoundManager.Current.Play(clip);
        }
    }
}
