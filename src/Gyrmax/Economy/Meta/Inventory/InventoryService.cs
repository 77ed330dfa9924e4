using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The one place where currency amounts change: adds and spends under the overdraft rules, applies
/// caps, books animated grants into the display buffer, fires the change signals and saves.
/// </summary>
[Singleton]
public sealed class InventoryService : SaveService<InventoryData>
{
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;

    public override string SaveKey => "InventoryData";

    /// <summary>
    /// Adds a signed amount. A withdrawal is measured against what the player sees (stored plus
    /// display offset) and against the stored amount; either being too small refuses it with false
    /// and changes nothing. With <paramref name="useBufferForAdd"/> the displayed amount stays where
    /// it was until a flight pays the amount back.
    /// </summary>
    public bool TryAddResource(int resourceId, BigNumber amount, int origin = 0, bool useBufferForAdd = false)
    {
        var data = _inventoryModel.Data;
        if (amount.IsNegative &&
            (data.GetResource(resourceId) + _inventoryModel.GetBuffer(resourceId) + amount).IsNegative)
        {
            return false;
        }
        var before = data.GetResource(resourceId);
        if (!data.TryAddResource(resourceId, amount))
        {
            return false;
        }
        ApplyThreshold(resourceId);
        if (useBufferForAdd)
        {
            // Only what was kept after a cap is waiting to be shown.
            var booked = amount.Sign > 0 ? BigNumber.Min(amount, data.GetResource(resourceId) - before) : amount;
            _inventoryModel.AddToBuffer(resourceId, -booked);
        }
        _inventoryModel.DispatchResourceChanged(resourceId, amount, origin);
        data.LastSaveTime = SaturatingTime.Later(data.LastSaveTime, CustomDateTime.UtcNow);
        SaveData(data);
        return true;
    }

    /// <summary>
    /// Marks the time away as played out up to now and saves: without it a launch with nothing granted since the
    /// last would measure the same absence again. Never moves the stamp back.
    /// </summary>
    public void StampSaveTime()
    {
        var data = _inventoryModel.Data;
        data.LastSaveTime = SaturatingTime.Later(data.LastSaveTime, CustomDateTime.UtcNow);
        SaveData(data);
    }

    /// <summary>Sets an absolute amount: no cap, no buffer, no save-time stamp, no negative check.</summary>
    public void SetResource(int resourceId, BigNumber amount, int origin = 0)
    {
        var data = _inventoryModel.Data;
        var old = data.GetResource(resourceId);
        data.SetResource(resourceId, amount);
        _inventoryModel.DispatchResourceChanged(resourceId, amount - old, origin);
        SaveData(data);
    }

    /// <summary>Cuts the stored amount to its cap, handing the overflow to the cap's behaviour.</summary>
    public void ApplyThreshold(int resourceId)
    {
        if (!_inventoryModel.TryGetThreshold(resourceId, out var cap))
        {
            return;
        }
        var data = _inventoryModel.Data;
        var overflow = data.GetResource(resourceId) - cap;
        if (overflow.Sign <= 0)
        {
            return;
        }
        data.SetResource(resourceId, cap);
        if (_inventoryModel.TryGetThresholdBehaviour(resourceId, out var behaviour) && behaviour is not null)
        {
            behaviour.Process(resourceId, overflow);
        }
    }

    /// <summary>Writes the record (honours the save switch).</summary>
    public void Save() => SaveData(_inventoryModel.Data);

    /// <summary>Switches saving on (which writes at once) and writes the record.</summary>
    public new void ForceSave()
    {
        SetSaveEnabled(true);
        base.ForceSave();
    }

    // Saved on every grant of the frame step; every change of the record is saved.
    protected override bool WritesAtFrameEnd => true;

    /// <summary>The shared save converters, then the record's own quick writer (the same text, nothing boxed).</summary>
    protected override void InitJsonSerializerSettings()
    {
        base.InitJsonSerializerSettings();
        JsonSerializerSettings.Converters.Add(new InventoryDataJsonConverter());
    }

    protected override void SetDataToModel(InventoryData data) => _inventoryModel.SetData(data);

    protected override InventoryData GetDataFromModel() => _inventoryModel.Data;

    protected override InventoryData GetDefaultData() =>
        _metaSettingsModel.Settings.Get<DefaultInventorySettings>().GetDefaultData();

    protected override void PostSave(InventoryData data) => _inventoryModel.DispatchChanged();
}
