/*
 * Redraws one boost's countdown from the model's state, once in Start and again whenever
 * BoostChanged fires. ShowState picks the entry by boostType and sets countdown and container
 * together; between those calls an expiring countdown reports through Expired, which only hides
 * the container. _countdown has to be assigned before OnCreated, or Expired is never hooked up.
 */
using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>Counts a running boost down to its end; shows its container only while the boost runs.</summary>
public sealed class DisplayBoostedCountdown : InjectableBehaviour
{
    [Inject] private BoostModel _boostModel = null!;
    [Inject] private MetaSettingsModel _metaSettings = null!;

    public CountdownUI? _countdown;

    /// <summary>Shown while the boost runs.</summary>
    public SceneObject? container;

    public bool reverseProgress = true;
    public BoostType boostType;

    protected override void OnCreated()
    {
        base.OnCreated();
        _boostModel.BoostChanged.Subscribe(ShowState);
        if (_countdown is not null)
        {
            _countdown.Expired += OnExpired;
        }
    }

    protected override void Start() => ShowState();

    protected override void OnDestroy()
    {
        _boostModel.BoostChanged.Unsubscribe(ShowState);
        if (_countdown is not null)
        {
            _countdown.Expired -= OnExpired;
        }
    }

    private void ShowState()
    {
        GyrmaxRewardSettings settings = _metaSettings.Settings.Get<GyrmaxRewardSettings>();
        // Settings hold minutes and the countdown takes seconds: 2.5 minutes become 150. Rotation
        // has its own duration; other types share one.
        float total = (boostType == BoostType.Rotation ? settings.RotationBoostDurationInMinutes : settings.BoostDurationInMinutes) * 60f;
        BoostEntry? entry = _boostModel.State.GetEntry(boostType);
        if (entry is { IsActive: true })
        {
            container?.SetActive(true);
            // A permanent boost has no end to count to, so the container shows with the countdown
            // stopped.
            if (entry.IsPermanent)
            {
                _countdown?.Stop();
            }
            else
            {
                _countdown?.SetTarget(entry.EndTime, total, reverseProgress);
            }

            return;
        }

        // Idle state, also taken when the model has no entry: full progress and the full duration
        // as text, whatever reverseProgress says.
        if (_countdown is not null)
        {
            _countdown.Stop();
            _countdown.ForceProgress(1f);
            _countdown.ForceText(total);
        }

        container?.SetActive(false);
    }

    private void OnExpired() => container?.SetActive(false);
}
