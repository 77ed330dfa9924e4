/*
 * Runs one mission from its saved value to its reward. Start restores the value and, if the target
 * is not yet met, calls the subclass's Subscribe; the subclass then reports through
 * SetCurrentValue, which stops watching once the target is reached. Collecting is a separate step:
 * Collect does it in one go, while PrepareCollect followed by FinalizeCollect lets a caller act
 * between the grant and the completion event. Completion is not stored but worked out from the
 * value each time.
 */
using System.Globalization;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Idle.Mission;

/// <summary>Tracks one active mission: watches the game for its type, holds its value and grants its reward when collected.</summary>
public abstract class AMissionObserver
{
    [Inject] private RewardService _rewardService = null!;

    private bool _active;
    private bool _collected;
    private MissionState _state = new();

    protected AMissionObserver(AMissionConfig config)
    {
        // The observer injects itself, so the injector has run before any subclass constructor
        // body does.
        Injector.Instance.Resolve(this);
        Config = config;
    }

    public event Action<AMissionObserver>? OnProgressChanged;
    public event Action<AMissionObserver>? OnReadyToCollect;
    public event Action<AMissionObserver>? OnCompleted;

    public AMissionConfig Config { get; }

    public int Type => Config.Type;

    /// <summary>1 for a target of 0 or less; else value over target, clamped to [0, 1].</summary>
    public float Progress
    {
        get
        {
            if (Config.TargetValue <= BigNumber.Zero)
            {
                return 1f;
            }
            // A value of 5 with a target of 20 gives 0.25; 30 with the same target is held at 1.
            return Math.Clamp((float)(_state.currentValue / Config.TargetValue), 0f, 1f);
        }
    }

    public bool IsCompleted => Progress >= 1f;

    protected BigNumber CurrentValue => _state.currentValue;

    public MissionState GetState() => _state.Clone();

    public virtual bool CanProgress() => false;

    public abstract void Subscribe();

    /// <summary>
    /// Must cope with having nothing to undo: Kill calls it even after completion has already
    /// unsubscribed, or when Start never subscribed.
    /// </summary>
    public abstract void Unsubscribe();

    public abstract string GetDescription();

    public abstract string? GetIcon();

    public abstract string GetProgressText();

    public virtual void OnClick()
    {
        if (IsCompleted)
        {
            Collect();
        }
        else
        {
            Redirect();
        }
    }

    public virtual void ComputeInitialValue()
    {
    }

    public virtual void Redirect()
    {
    }

    public void Start(MissionState saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        if (_active)
        {
            return;
        }
        // A fresh state keeps the caller's object untouched and takes its id from the
        // configuration.
        _state = new MissionState { id = Config.ID, currentValue = saved.currentValue };
        // Runs before the completion check, so a starting value that already meets the target
        // skips Subscribe.
        ComputeInitialValue();
        _active = true;
        if (!IsCompleted)
        {
            Subscribe();
        }
        OnProgressChanged?.Invoke(this);
    }

    /// <summary>
    /// Sets the value with no completion check and no event; within ComputeInitialValue, Start does
    /// both afterwards.
    /// </summary>
    public void SeedCurrentValue(BigNumber value) => _state.currentValue = value;

    public void SetCurrentValue(BigNumber value)
    {
        _state.currentValue = value;
        if (IsCompleted)
        {
            Unsubscribe();
            _active = false;
            OnReadyToCollect?.Invoke(this);
        }
        OnProgressChanged?.Invoke(this);
    }

    public void Collect()
    {
        if (IsCompleted && !_collected)
        {
            PrepareCollect();
            OnCompleted?.Invoke(this);
        }
    }

    /// <summary>Grants the reward silently and answers what it granted that flies (buffered inventory rewards).</summary>
    public List<ARewardData> PrepareCollect()
    {
        var captured = new List<ARewardData>();
        if (!IsCompleted || _collected)
        {
            return captured;
        }
        // Set before granting, so a repeated or nested call cannot pay the reward twice.
        _collected = true;
        if (Config.RewardBundle != null)
        {
            void Capture(List<ARewardData> rewards) => captured.AddRange(rewards);
            // Listens only for the length of the grant, so bundles processed at other times are
            // not captured; the finally keeps that true if granting throws.
            _rewardService.OnBundleProcessed += Capture;
            try
            {
                _rewardService.AddRewardBundle(Config.RewardBundle, 1f, true, 0);
            }
            finally
            {
                _rewardService.OnBundleProcessed -= Capture;
            }
        }
        captured.RemoveAll(r => r is Zentrib.Pelto.Runtime.AInventoryRewardData { UseBuffer: false });
        return captured;
    }

    public void FinalizeCollect() => OnCompleted?.Invoke(this);

    public void Kill()
    {
        Unsubscribe();
        OnProgressChanged = null;
        OnReadyToCollect = null;
        OnCompleted = null;
        _active = false;
    }

    /// <summary>"{value}/{target}" in whole numbers, for subclasses.</summary>
    protected string IntProgressText() => string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
        (long)_state.currentValue, (long)Config.TargetValue);
}
