using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>
/// Runs the tutorials of the installed settings: the first one, in settings order, that is not
/// finished and whose start triggers all pass, step by step.
/// </summary>
/// <remarks>Kept across scene loads from the boot scene on; callers test for its absence.</remarks>
public sealed class TutorialManager : Behaviour
{
    [Inject]
    private TutorialModel _model = null!;

    private bool _busy;

    public static TutorialManager? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        Injector.Instance.Resolve(this);
        SceneManager.KeepAcrossScenes(SceneObject);
    }

    /// <summary>Forgets the instance (test set-up: a new host drops the old objects without destroying them).</summary>
    internal static void ResetInstance() => Instance = null;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Installs the tutorial settings.</summary>
    /// <exception cref="ArgumentNullException">No settings.</exception>
    public void SetSettings(TutorialSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Injector.Instance.Resolve(this);
        _model.SetSettings(settings);
    }

    /// <summary>Starts the first startable tutorial and completes when it has ended; false when none started.</summary>
    public async Task<bool> TryStartTutorial()
    {
        if (_busy || _model.IsInTutorial)
        {
            return false;
        }
        var settings = _model.TutorialSettings;
        if (settings is null)
        {
            Log.Error("[TutorialManager] TryStartTutorial: TutorialSettings is null - SetSettings was never called, or was called with a null reference.");
            return false;
        }
        if (settings.Tutorials is null)
        {
            Log.Error("[TutorialManager] TryStartTutorial: TutorialSettings.Tutorials is null.");
            return false;
        }

        _busy = true;
        try
        {
            var tutorial = FirstStartable(settings.Tutorials);
            if (tutorial is null)
            {
                return false;
            }
            await Run(settings, tutorial);
            return true;
        }
        finally
        {
            _busy = false;
        }
    }

    private static TutorialNamePair? FirstStartable(TutorialNamePair[] tutorials)
    {
        foreach (var tutorial in tutorials)
        {
            if (tutorial.triggers is null)
            {
                Log.Error($"[Tutorial] '{tutorial.Name}' (id {tutorial.Key}): triggers array is null - ShouldStart cannot evaluate, treating as not eligible.");
                continue;
            }
            if (!TutorialProgress.IsFinished(tutorial.Key) && AllPass(tutorial.triggers))
            {
                return tutorial;
            }
        }
        return null;
    }

    private static bool AllPass(ACondition[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (!condition.CheckValue())
            {
                return false;
            }
        }
        return true;
    }

    private async Task Run(TutorialSettings settings, TutorialNamePair tutorial)
    {
        _model.Begin(tutorial.Name);
        try
        {
            await AAction.ProcessAll(settings.defaultTutorialStartAction);
            foreach (var step in tutorial.Sequence?.steps ?? [])
            {
                if (step.skipCondition?.CheckValue() == true)
                {
                    continue;
                }
                await AAction.ProcessAll(step.actions);
                if (step.advanceCondition is { } advance)
                {
                    await Frames.WaitUntil(advance.CheckValue);
                }
            }
            TutorialProgress.MarkFinished(tutorial.Key);
            await AAction.ProcessAll(settings.defaultTutorialFinishAction);
        }
        finally
        {
            _model.End();
        }
    }
}
