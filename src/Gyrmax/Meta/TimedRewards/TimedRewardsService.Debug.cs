using Newtonsoft.Json;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Vexo;

public sealed partial class TimedRewardsService
{
    /// <summary>Debug: forgets the track's file and progress, then schedules a fresh next reset.</summary>
    public void ClearData(DynamicEnum key)
    {
        var runtime = GetRuntime(key);
        runtime.Save.DeleteSave();
        runtime.Save.RemoveData(runtime.SaveKey);
        runtime.Save.RemoveData(NextResetDataKey);
        runtime.Save.SaveData();
        runtime.Data = LoadProgress(runtime);
        runtime.Generation++;
        _model.SetProgress(key, runtime.Data);
        CheckReset(key);
    }

    public string GetSaveKey(DynamicEnum key) => GetRuntime(key).SaveKey;

    /// <summary>Debug: the number of offers on the track; a saved index runs from 0 to it (every offer claimed).</summary>
    public int GetOfferCount(DynamicEnum key) => GetRuntime(key).Entry.Products.Length;

    /// <summary>Debug: the track's progress as {"key name": {"rewardIndex": n}}.</summary>
    public string GetRawData(DynamicEnum key)
    {
        var runtime = GetRuntime(key);
        return JsonConvert.SerializeObject(new Dictionary<string, TimedRewardsData> { [runtime.SaveKey] = runtime.Data });
    }

    /// <summary>Debug: installs an imported index and writes it even while saving is off.</summary>
    public void SetRawData(DynamicEnum key, TimedRewardsData data)
    {
        var runtime = GetRuntime(key);
        runtime.Data.rewardIndex = data.rewardIndex;
        runtime.Save.SetData(runtime.SaveKey, runtime.Data);
        runtime.Save.SaveData();
        _model.SetProgress(key, runtime.Data);
    }
}
