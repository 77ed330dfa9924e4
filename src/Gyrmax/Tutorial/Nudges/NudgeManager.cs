/*
 * Runs the nudge cycle over the injected models. TryNudge, reached from the static entry point or
 * from a tutorial's end, checks its gates, picks an entry and launches ShowNudge without waiting
 * for it. A dismiss request or a starting tutorial launches DismissNudge, which takes the same
 * displays down again. The busy flag covers the awaited actions of both, when the nudge model
 * alone does not tell that a change is under way. SetSettings has to come first, since without
 * settings an attempt returns false.
 */
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>
/// Shows the first due nudge when asked (after a tutorial attempt started nothing, and whenever a tutorial ends),
/// at most one per cooldown; a starting tutorial or the nudge's own trigger dismisses it.
/// </summary>
public sealed class NudgeManager : InjectableBehaviour
{
    [Inject] private TutorialModel _tutorialModel = null!;
    [Inject] private NudgeModel _nudgeModel = null!;
    [Inject] private UIBlockerModel _uiBlockerModel = null!;
    [Inject] private GuidanceModel _guidanceModel = null!;
    [Inject] private CtaModel _ctaModel = null!;

    private NudgeSettings? _settings;
    private bool _busy;
    private float _cooldownUntil = -1f;

    public static NudgeManager? Instance { get; private set; }

    public NudgeSettings? Settings => _settings;

    /// <summary>Real time before which no nudge starts; -1 until the first attempt.</summary>
    public float CooldownUntil => _cooldownUntil;

    private static float Now => (float)GameTime.RealTimeSinceStartup;

    protected override void OnCreated()
    {
        Instance = this;
        base.OnCreated();
        _tutorialModel.TutorialStarted += OnTutorialStarted;
        _tutorialModel.TutorialEnded += OnTutorialEnded;
    }

    protected override void OnDestroy()
    {
        // Clears the reference only while it still points here, so destroying an older manager
        // leaves a newer one registered.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }

        _tutorialModel.TutorialStarted -= OnTutorialStarted;
        _tutorialModel.TutorialEnded -= OnTutorialEnded;
        foreach (NudgeEntry entry in _settings?.entries ?? [])
        {
            entry.trigger?.OnStop();
        }
    }

    internal static void ResetInstance() => Instance = null;

    /// <summary>The game flow's nudge attempt: true when a nudge starts showing.</summary>
    public static Task<bool> TryShowNudge() => Task.FromResult(Instance?.TryNudge() ?? false);

    public void SetSettings(NudgeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _settings = settings;
        foreach (NudgeEntry entry in settings.entries ?? throw new InvalidOperationException("The nudge settings have no entry list."))
        {
            // Lets the trigger set itself up before it is asked anything; OnDestroy makes the
            // matching OnStop call.
            entry.trigger?.OnStart();
        }
    }

    public bool TryNudge()
    {
        // The first attempt with settings present starts the wait: made at 10 seconds with a 30
        // second cooldown, it allows no nudge before 40. Without settings the value stays at -1
        // and a later attempt starts it.
        if (_cooldownUntil < 0f)
        {
            ResetCooldown();
        }

        if (_settings is null || _busy || _nudgeModel.IsNudging || _tutorialModel.IsInTutorial || Now < _cooldownUntil || !AllPass(_settings.globalTriggers))
        {
            return false;
        }

        foreach (NudgeEntry entry in _settings.entries ?? [])
        {
            // The first match ends the search, so triggers further down are not polled in that
            // attempt. An entry without a trigger is passed over.
            if (entry.trigger is { } trigger && trigger.CheckShouldNudge() && AllPass(entry.conditions))
            {
                // Runs synchronously up to its first unfinished await, so the busy flag and
                // cooldown are already set when this method returns true.
                ShowNudge(entry).Forget("[Nudge] show");
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A null or empty list passes, so an entry without conditions depends on its trigger alone.
    /// </summary>
    private static bool AllPass(ACondition[]? conditions)
    {
        foreach (ACondition condition in conditions ?? [])
        {
            if (!condition.CheckValue())
            {
                return false;
            }
        }

        return true;
    }

    private async Task ShowNudge(NudgeEntry entry)
    {
        Log.Info("ShowNudge " + entry.name);
        _busy = true;
        // Counted from the start of the showing; DismissNudge counts it afresh from the dismissal.
        _cooldownUntil = Now + _settings!.cooldownSeconds;
        entry.trigger!.OnNudgeShown();
        foreach (AAction action in _settings.defaultNudgeStartActions)
        {
            await action.Process();
        }

        ATargetProvider[] providers = [.. entry.ctas.Select(c => c.targetProvider).OfType<ATargetProvider>()];
        // DismissNudge finds this trigger again through ActiveEntry, so the entry passed to
        // StartNudge must be the one subscribed to here.
        entry.trigger.RequestDismiss += OnRequestDismiss;
        _nudgeModel.StartNudge(entry);
        _uiBlockerModel.Block(providers);
        // AddGuidances appends and puts the index back to 0, so leftover records would be shown
        // ahead of the nudge's own.
        _guidanceModel.ClearGuidances();
        _guidanceModel.AddGuidances(0, entry.guidances);
        _ctaModel.SetCtas(0, entry.ctas);
        _busy = false;
    }

    private async Task DismissNudge()
    {
        _busy = true;
        ResetCooldown();
        foreach (AAction action in _settings?.defaultNudgeEndActions ?? [])
        {
            await action.Process();
        }

        Log.Info("DismissNudge");
        // Has to happen before EndNudge, which clears ActiveEntry; otherwise the handler would
        // stay attached and run twice after the next showing.
        if (_nudgeModel.ActiveEntry?.trigger is { } trigger)
        {
            trigger.RequestDismiss -= OnRequestDismiss;
        }

        _uiBlockerModel.Unblock();
        _guidanceModel.ClearGuidances();
        _ctaModel.ClearCtas();
        _nudgeModel.EndNudge();
        _busy = false;
    }

    private void ResetCooldown()
    {
        if (_settings is not null)
        {
            _cooldownUntil = Now + _settings.cooldownSeconds;
        }
    }

    private void OnRequestDismiss() => DismissNudge().Forget("[Nudge] dismiss");

    private void OnTutorialStarted()
    {
        if (_nudgeModel.IsNudging)
        {
            DismissNudge().Forget("[Nudge] dismiss for a tutorial");
        }
    }

    private void OnTutorialEnded() => TryNudge();
}
