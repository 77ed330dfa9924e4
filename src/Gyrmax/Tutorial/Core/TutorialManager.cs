using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>
/// Runs the tutorials of the installed settings: the first one, in settings order, that is not finished and whose
/// start triggers pass, step by step as one chain of nested awaits; then the next one.
/// </summary>
/// <remarks>Kept across scene loads from the boot scene on; callers test for its absence.</remarks>
public sealed class TutorialManager : InjectableBehaviour
{
    [Inject] private TutorialModel _model = null!;
    [Inject] private UIBlockerModel _blockerModel = null!;
    [Inject] private CtaModel _ctaModel = null!;
    [Inject] private GuidanceModel _guidanceModel = null!;

    private TutorialSettings? _settings;
    private bool _busy;

    public static TutorialManager? Instance { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
        SceneManager.KeepAcrossScenes(SceneObject);
        SceneManager.ActiveSceneChanged += OnActiveSceneChanged;
    }

    /// <summary>Forgets the instance (test set-up: a new host drops the old objects without destroying them).</summary>
    internal static void ResetInstance() => Instance = null;

    protected override void OnDestroy()
    {
        SceneManager.ActiveSceneChanged -= OnActiveSceneChanged;
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private void OnActiveSceneChanged(Scene previous, Scene next) => _model.TrySetTutorialLastScene(next.Name);

    /// <summary>Installs the tutorial settings and finds the overlay canvas among the manager's children.</summary>
    /// <exception cref="ArgumentNullException">No settings.</exception>
    public void SetSettings(TutorialSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _settings = settings;
        _model.SetSettings(settings);
        _model.SetCanvas(SceneObject.GetComponentInChildren<Canvas>());
    }

    /// <summary>Starts the first startable tutorial and completes when it, and every one chained after it, has ended.</summary>
    /// <returns>True when one was started.</returns>
    public async Task<bool> TryStartTutorial()
    {
        if (_busy || _model.IsInTutorial)
        {
            return false;
        }

        _busy = true;
        try
        {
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

            foreach (var tutorial in settings.Tutorials)
            {
                if (settings.IsTutorialFinished(tutorial.Key) || !tutorial.ShouldStart())
                {
                    continue;
                }
                if (await StartTutorial(tutorial.Key))
                {
                    return true;
                }
            }
            return false;
        }
        finally
        {
            _busy = false;
        }
    }

    /// <summary>Starts <paramref name="name"/> when allowed and completes when its chain has ended.</summary>
    /// <returns>True when it was started.</returns>
    public async Task<bool> StartTutorial(DynamicEnum name)
    {
        var settings = _model.TutorialSettings;
        if (_model.IsInTutorial || (settings is not null && settings.IsTutorialFinished(name)))
        {
            return false;
        }
        if (settings is null)
        {
            throw new InvalidOperationException("Tutorial settings not set. Make sure SetSettings has been called starting a tutorial.");
        }

        _model.StartTutorial(settings.GetTutorial(name));
        int run = _model.RunId;
        try
        {
            foreach (var action in settings.defaultTutorialStartAction)
            {
                await action.Process();
            }
            await ProcessCurrentStepActions();
        }
        catch (Exception error) when (error is not OperationCanceledException && run == _model.RunId && _model.IsInTutorial)
        {
            // A broken tutorial must not leave the board locked: end it, open everything up, keep it unfinished.
            Log.Error($"[TutorialManager] Tutorial '{_model.CurrentTutorialDescription}' stopped at step {_model.CurrentStepIndex} on a data error: {error}");
            EndAfterError();
        }
        return true;
    }

    /// <summary>Moves to the next step and plays it, or finishes the tutorial.</summary>
    /// <returns>True when there was a next step.</returns>
    public async Task<bool> GoToNextStep()
    {
        if (!_model.IsInTutorial)
        {
            return false;
        }
        bool hasNext = _model.TryNextStep();
        _model.DispatchUpdate();
        if (hasNext)
        {
            await ProcessCurrentStepActions();
            return true;
        }
        await FinishTutorial();
        return false;
    }

    /// <summary>Finishes the running tutorial, then tries the next one.</summary>
    /// <returns>What that try answers; false when no tutorial runs.</returns>
    public async Task<bool> FinishTutorial()
    {
        if (!_model.IsInTutorial)
        {
            return false;
        }
        foreach (var action in _settings?.defaultTutorialFinishAction ?? [])
        {
            await action.Process();
        }
        _model.FinishCurrentTutorial();
        Log.Info("FinishTutorial");
        _busy = false;
        return await TryStartTutorial();
    }

    /// <summary>Runs the trigger-guarded actions meant for outside a tutorial, without awaiting them.</summary>
    public void ProcessOutOfTutorialActions()
    {
        foreach (var entry in _settings?.ActionOutOfTutorial ?? [])
        {
            foreach (var trigger in entry.triggers)
            {
                if (!trigger.CheckValue())
                {
                    break;
                }
                foreach (var action in entry.step.actions ?? [])
                {
                    action.Process().Forget("[TutorialManager] out-of-tutorial action");
                }
            }
        }
    }

    private async Task ProcessCurrentStepActions()
    {
        var step = _model.GetCurrentStep() ?? throw new InvalidOperationException(
            $"Tutorial '{_model.CurrentTutorialDescription}' has no step {_model.CurrentStepIndex}.");
        try
        {
            await ProcessCurrentStepActionsInternal(step);
        }
        catch (Exception error) when (_settings?.IsDebug == true && LogAndKeep(error))
        {
            throw;
        }
    }

    private static bool LogAndKeep(Exception error)
    {
        Log.Error(error.ToString());
        return false;
    }

    private async Task ProcessCurrentStepActionsInternal(TutorialStep step)
    {
        int stepIndex = _model.CurrentStepIndex;
        int run = _model.RunId;
        Log.Info($"ProcessCurrentStepActions {stepIndex} : {step}");
        if (step.skipCondition?.CheckValue() != true)
        {
            foreach (var action in step.actions ?? throw new InvalidOperationException($"Step {stepIndex} has no action list."))
            {
                var task = action?.Process() ?? throw new InvalidOperationException($"Step {stepIndex} holds a missing action.");
                if (!await task)
                {
                    break;
                }
            }
            _model.DispatchUpdate();
            if (step.advanceCondition is { } advance && !advance.CheckValue())
            {
                await Frames.WaitUntil(() => !IsCurrent(run, stepIndex) || advance.CheckValue());
            }
        }

        // The run check keeps a step of a finished tutorial from advancing the one started after it.
        if (IsCurrent(run, stepIndex))
        {
            await GoToNextStep();
        }
    }

    private bool IsCurrent(int run, int stepIndex) => _model.IsInTutorial && _model.RunId == run && _model.CurrentStepIndex == stepIndex;

    private void EndAfterError()
    {
        _blockerModel.Unblock();
        _ctaModel.ClearCtas();
        _guidanceModel.ClearGuidances();
        _model.AbortCurrentTutorial();
    }
}
