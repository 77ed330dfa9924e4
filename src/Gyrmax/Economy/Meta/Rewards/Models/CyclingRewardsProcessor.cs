using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Walks a track of reward sequences one claim at a time and keeps the position in its own save
/// file. Granting the current bundle is the caller's work, followed by <see cref="Increment"/> and,
/// once <see cref="HasAnyReward"/> turns false, <see cref="Cycle"/>.
/// </summary>
/// <remarks>
/// A saved position outside the settings (a damaged file, or settings that shrank) is brought back
/// into range, and settings without any sequence leave the track empty instead of failing.
/// </remarks>
public sealed class CyclingRewardsProcessor
{
    private readonly string _saveKey;
    private readonly LocalSave _store;

    public CyclingRewardsProcessor(string saveKey)
    {
        ArgumentException.ThrowIfNullOrEmpty(saveKey);
        _saveKey = saveKey;
        _store = new LocalSave(saveKey, string.Empty, null);
    }

    /// <summary>Nothing raises it.</summary>
#pragma warning disable CS0067 // Part of the track's surface for views; no rule raises it.
    public event Action? DayChanged;
#pragma warning restore CS0067

    public CyclingRewardsData Data { get; private set; } = new();

    /// <summary>False until switched on: changes stay in memory.</summary>
    public bool SaveEnabled { get; private set; }

    public CyclingRewardSettings? Settings { get; private set; }

    private int SequenceCount => Settings?.Length ?? 0;

    public RewardSequence? CurrentRewardSequence =>
        SequenceCount > 0 ? Settings!.GetRewardSequence(Data.cycleIndex) : null;

    private int CurrentLength => CurrentRewardSequence?.sequence?.Length ?? 0;

    public float Progress => CurrentLength < 2 ? 1f : (float)Data.rewardIndex / (CurrentLength - 1);

    public bool HasAnyReward => Data.rewardIndex < CurrentLength;

    public void SetSettings(CyclingRewardSettings settings)
    {
        Settings = settings;
        Load();
    }

    public RewardState GetState(int rewardIndex)
    {
        if (rewardIndex < 0)
        {
            return RewardState.None;
        }
        if (rewardIndex < Data.rewardIndex)
        {
            return RewardState.Claimed;
        }
        return rewardIndex == Data.rewardIndex ? RewardState.Claimable : RewardState.Locked;
    }

    public void Increment()
    {
        Data.rewardIndex++;
        Save();
    }

    public void Cycle()
    {
        Log.Info("Cycle");
        Data.rewardIndex = 0;
        Data.cycleIndex = Wrap(Data.cycleIndex + 1);
        Save();
    }

    public void SetSaveEnabled(bool enabled)
    {
        if (SaveEnabled == enabled)
        {
            return;
        }
        SaveEnabled = enabled;
        if (enabled)
        {
            Save();
        }
    }

    public void ClearData()
    {
        _store.DeleteSave();
        _store.RemoveData(_saveKey);
        Load();
    }

    private void Load()
    {
        Log.Info("Loading progression");
        var read = _store.ReadRecord(_saveKey, () => new CyclingRewardsData(), nameof(CyclingRewardsProcessor));
        var data = read.Record;
        data.cycleIndex = Wrap(data.cycleIndex);
        data.rewardIndex = Math.Clamp(data.rewardIndex, 0, CurrentLength);
        Data = data;
        if (read.Outcome != SaveRecordOutcome.Read)
        {
            Save();
        }
    }

    private void Save()
    {
        if (!SaveEnabled)
        {
            return;
        }
        _store.SetData(_saveKey, Data);
        _store.SaveData();
    }

    private int Wrap(int index)
    {
        var count = SequenceCount;
        return count == 0 ? 0 : ((index % count) + count) % count;
    }
}
