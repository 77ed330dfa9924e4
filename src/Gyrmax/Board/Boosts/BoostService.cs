using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Owns the boost record ("BoostState") and answers the revenue and rotation multipliers the simulations read
/// on every step. A running boost survives a restart; its end is announced through the local-action scheduler.
/// </summary>
[Singleton]
public class BoostService : SaveService<BoostState>
{
    /// <summary>Tag of the scheduled end-of-boost signals.</summary>
    public const string ScheduleTag = LocalActionScheduler.DefaultTag;

    [Inject] private BoostModel _boostModel = null!;
    [Inject] private MetaSettingsModel _metaSettings = null!;

    public override string SaveKey => "BoostState";

    /// <summary>The game's reward settings, of which the board reads the two boost multipliers.</summary>
    public GyrmaxRewardSettings Settings => _metaSettings.Settings.Get<GyrmaxRewardSettings>();

    protected override void InitializeInternal()
    {
        foreach (BoostEntry entry in _boostModel.State.Boosts.Values)
        {
            if (entry.IsActive && !entry.IsPermanent)
            {
                ScheduleEnd(entry.EndTime);
            }
        }
    }

    protected override void SetDataToModel(BoostState data) => _boostModel.SetState(data ?? new BoostState());

    protected override BoostState GetDataFromModel() => _boostModel.State;

    protected override BoostState GetDefaultData() => new();

    /// <summary>A timed boost: the new end replaces any running one (remaining time is not added).</summary>
    public void ActivateBoost(BoostType type, TimeSpan duration)
    {
        BoostEntry entry = _boostModel.State.GetOrCreateEntry(type);
        entry.EndTime = CustomDateTime.UtcNow + duration;
        entry.IsPermanent = false;
        SaveData(_boostModel.State);
        _boostModel.BoostChanged.Fire();
        ScheduleEnd(entry.EndTime);
    }

    /// <summary>A boost for good; a later timed activation of the type makes it timed again.</summary>
    public void ActivatePermanentBoost(BoostType type)
    {
        BoostEntry entry = _boostModel.State.GetOrCreateEntry(type);
        entry.IsPermanent = true;
        SaveData(_boostModel.State);
        _boostModel.BoostChanged.Fire();
    }

    public bool IsBoostActive(BoostType type) => _boostModel.State.IsBoostActive(type);

    public float GetRevenueMultiplier() =>
        _boostModel.State.IsBoostActive(BoostType.Revenue) ? Settings.RevenueBoostMultiplier : 1f;

    public float GetRotationSpeedMultiplier() =>
        _boostModel.State.IsBoostActive(BoostType.Rotation) ? Settings.RotationBoostMultiplier : 1f;

    // Views refresh when a boost ends; the multipliers never wait for this signal.
    private void ScheduleEnd(DateTime endTime)
    {
        if (GameHost.Current == null)
        {
            return;
        }

        LocalActionScheduler.ScheduleAction(endTime, _boostModel.BoostChanged.Fire, ScheduleTag);
    }
}
