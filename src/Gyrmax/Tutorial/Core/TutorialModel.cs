using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The tutorial runner's shared state: the installed settings, the tutorial and step under way, and their events.</summary>
[Singleton]
public sealed class TutorialModel
{
    private TutorialSequence? _currentTutorialSequence;
    private SaveProvider? _saveProvider;
    private int _stepEventIndex;

    /// <summary>Fired after each step change, after a step's actions (before its wait) and when a tutorial ends.</summary>
    public event Action? Updated;

    public event Action? TutorialStarted;

    public event Action? TutorialEnded;

    /// <summary>Fired by the step report action with the running report number and its text.</summary>
    public event Action<int, string>? StepEventFinished;

    public bool IsInTutorial { get; private set; }

    /// <summary>Index of the running step; one past the last step after the last <see cref="TryNextStep"/>.</summary>
    public int CurrentStepIndex { get; private set; }

    /// <summary>Counts tutorial starts, so a step waiting from an earlier run can tell it is no longer current.</summary>
    public int RunId { get; private set; }

    public TutorialSequence? CurrentSequence => _currentTutorialSequence;

    /// <summary>Key of the running tutorial; stays set after it finishes.</summary>
    public DynamicEnum CurrentTutorialName { get; private set; }

    /// <summary>The readable name of the tutorial under way, "" before the first one.</summary>
    public string CurrentTutorialDescription { get; private set; } = "";

    public DynamicEnumSettings? TutorialNames { get; private set; }

    public TutorialSettings? TutorialSettings { get; private set; }

    /// <summary>The tutorial overlay canvas, into whose space markers are placed.</summary>
    public Canvas? Canvas { get; private set; }

    public string TutorialLastScene
    {
        get => _saveProvider?.GetLastScene(SequenceName) ?? "";
        set => _saveProvider?.SetLastScene(SequenceName, value);
    }

    public bool HasReachedLastStep => CurrentStepIndex >= (_currentTutorialSequence?.StepCount ?? 0);

    private string SequenceName => _currentTutorialSequence?.Name ?? "";

    public void SetSettings(TutorialSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _saveProvider = settings.saveProvider;
        TutorialNames = settings.TutorialNames;
        TutorialSettings = settings;
    }

    public void SetCanvas(Canvas? canvas) => Canvas = canvas;

    public void SetAllTutorial(DynamicEnumSettings? names) => TutorialNames = names;

    public bool IsTutorialFinished(DynamicEnum name) => _saveProvider?.IsTutorialFinished(name) ?? false;

    /// <summary>Marks <paramref name="name"/> finished; nothing else changes.</summary>
    public void FinishTutorial(DynamicEnum name) => _saveProvider?.SetIsTutorialFinished(name, true);

    public void StartTutorial(TutorialNamePair data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _currentTutorialSequence = data.Sequence;
        CurrentStepIndex = 0;
        IsInTutorial = true;
        CurrentTutorialName = data.Key;
        CurrentTutorialDescription = data.Name;
        _stepEventIndex = 0;
        RunId++;
        TutorialStarted?.Invoke();
        Log.Info("Tutorial started " + data.Name);
    }

    public void FinishCurrentTutorial()
    {
        Log.Info("Tutorial finished " + CurrentTutorialName);
        _saveProvider?.SetIsTutorialFinished(CurrentTutorialName, true);
        IsInTutorial = false;
        Updated?.Invoke();
        TutorialEnded?.Invoke();
    }

    /// <summary>Ends the running tutorial without marking it finished (after a data error), so it may run again next launch.</summary>
    internal void AbortCurrentTutorial()
    {
        IsInTutorial = false;
        Updated?.Invoke();
        TutorialEnded?.Invoke();
    }

    public bool TrySetTutorialLastScene(string value)
    {
        if (!IsInTutorial)
        {
            return false;
        }
        TutorialLastScene = value;
        return true;
    }

    public bool TryNextStep()
    {
        CurrentStepIndex++;
        var steps = _currentTutorialSequence?.steps;
        return steps is not null && CurrentStepIndex < steps.Length && steps[CurrentStepIndex] is not null;
    }

    /// <summary>The running step, or none past the end.</summary>
    /// <exception cref="InvalidOperationException">No sequence is set.</exception>
    public TutorialStep? GetCurrentStep()
    {
        var sequence = _currentTutorialSequence
            ?? throw new InvalidOperationException("TutorialSequence is null, make sure you call SetTutorialSequence before calling this method.");
        return CurrentStepIndex >= 0 && CurrentStepIndex < sequence.steps.Length ? sequence.steps[CurrentStepIndex] : null;
    }

    public void DispatchUpdate() => Updated?.Invoke();

    public void DispatchStepEventFinished(string content)
    {
        if (StepEventFinished is { } listeners)
        {
            listeners(_stepEventIndex, content);
            _stepEventIndex++;
        }
    }

    /// <summary>The flag's state, and unless <paramref name="ignoreTutorial"/> also whether a tutorial runs.</summary>
    public bool GetFlag<T>(T flag, bool ignoreTutorial)
        where T : struct, Enum => FlagManager<T>.GetFlag(flag) && (ignoreTutorial || IsInTutorial);
}
