using Gyrmax.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Base of the services that own one saved record: one save key, one "&lt;key&gt;.data" file
/// holding {"&lt;key&gt;": record}, read at start-up and written through after each change.
/// </summary>
/// <remarks>
/// The store keeps the model's own record, so a later write carries every change made to it.
/// While saving is switched off, saves only update memory; switching it on writes at once.
/// An unreadable record is logged, its file kept aside as "&lt;key&gt;.data.bad-&lt;UTC ticks&gt;",
/// and the default record used. Main thread only.
/// </remarks>
public abstract class SaveService<T> : InjectableClass, IInitialized
    where T : class
{
    private LocalSave? _dataManager;
    private bool _saveEnabled = true;

    /// <summary>The JSON settings of this service's store, built by <see cref="InitJsonSerializerSettings"/>.</summary>
    public JsonSerializerSettings JsonSerializerSettings { get; protected set; } = SaveJsonSettings.Create();

    /// <summary>The key under which the record is stored; also the file name.</summary>
    public abstract string SaveKey { get; }

    /// <summary>Whether saves reach the file.</summary>
    public bool IsSaveEnabled => _saveEnabled;

    /// <summary>The service's store; available once <see cref="Initialize"/> ran.</summary>
    protected LocalSave DataManager =>
        _dataManager ?? throw new InvalidOperationException($"{GetType().Name} is used before Initialize.");

    /// <summary>Builds the store's settings: the four save converters, in their fixed order.</summary>
    protected virtual void InitJsonSerializerSettings() => JsonSerializerSettings = SaveJsonSettings.Create();

    /// <summary>The save switch; switching it on writes the store at once.</summary>
    public virtual void SetSaveEnabled(bool enabled)
    {
        if (!enabled && _saveEnabled && _dataManager is not null)
        {
            // A save left for the frame's end holds the record as it is now, not as the frozen changes leave it.
            SaveFlush.Capture(_dataManager);
        }
        _saveEnabled = enabled;
        if (enabled && _dataManager is not null)
        {
            WriteNow();
        }
    }

    /// <summary>Opens the store, reads the record (or a default, written at once) and hands it to the model.</summary>
    public virtual Task Initialize()
    {
        InitJsonSerializerSettings();
        _dataManager = new LocalSave(SaveKey, "", JsonSerializerSettings);
        var read = DataManager.ReadRecord(SaveKey, GetDefaultData, GetType().Name, damageLog: SaveDamageLog.Error);
        if (read.NeedsWrite)
        {
            SaveData(read.Record);
        }
        try
        {
            SetDataToModel(read.Record);
            InitializeInternal();
        }
        catch (Exception ex) when (read.Outcome is SaveRecordOutcome.Read or SaveRecordOutcome.Repaired && IsRecordFault(ex))
        {
            // The record read, but its values break the service's rules: start-up never stops on a save.
            Log.Error($"[{GetType().Name}] The {SaveKey} record cannot be used, using the default: {ex.Message}");
            if (DataManager.KeepFileAside() is { } aside)
            {
                Log.Warning("Unreadable save kept aside as " + aside);
            }
            var data = GetDefaultData();
            SaveData(data);
            SetDataToModel(data);
            InitializeInternal();
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// True for a record saved on the frame's hot path: while frames are batched, its text is taken
    /// at the frame's end rather than at each save. Only for records that never change without a
    /// save, or whose unsaved running state may reach the file with the next write.
    /// </summary>
    protected virtual bool WritesAtFrameEnd => false;

    /// <summary>Runs at the end of <see cref="Initialize"/>, once the model holds the record.</summary>
    protected virtual void InitializeInternal()
    {
    }

    /// <summary>Runs before every <see cref="SaveData"/>.</summary>
    protected virtual void PreSave(T data)
    {
    }

    /// <summary>Runs after every <see cref="SaveData"/>, written or not.</summary>
    protected virtual void PostSave(T data)
    {
    }

    protected abstract void SetDataToModel(T data);

    protected abstract T GetDataFromModel();

    /// <summary>A fresh record for a first start or an unreadable file.</summary>
    protected abstract T GetDefaultData();

    /// <summary>Stores the record and writes it while saving is on.</summary>
    /// <remarks>Asked many times in one frame, the file is written once at the frame's end with the last text.</remarks>
    protected void SaveData(T data)
    {
        PreSave(data);
        DataManager.SetData(SaveKey, data);
        if (_saveEnabled && WritesAtFrameEnd)
        {
            DataManager.SaveDataAtFrameEnd();
        }
        else if (_saveEnabled)
        {
            DataManager.SaveData();
        }
        PostSave(data);
    }

    /// <summary>
    /// The stored record; a damaged one mended or replaced by a default (its file kept aside first);
    /// a default one for a first start. Whatever the file did not hold as read is saved at once.
    /// </summary>
    protected T LoadData()
    {
        var read = DataManager.ReadRecord(SaveKey, GetDefaultData, GetType().Name, damageLog: SaveDamageLog.Error);
        if (read.NeedsWrite)
        {
            SaveData(read.Record);
        }
        return read.Record;
    }

    /// <summary>Writes the model's record, whatever the save switch says.</summary>
    public void ForceSave()
    {
        DataManager.SetData(SaveKey, GetDataFromModel());
        WriteNow();
    }

    /// <summary>Deletes the file and rebuilds the default record, saved while saving is on.</summary>
    public void ClearData()
    {
        var store = DataManager;
        store.DeleteSave();
        store.RemoveData(SaveKey);
        SetDataToModel(LoadData());
    }

    /// <summary>The whole store as it would be written now.</summary>
    public string GetRawData() => DataManager.GetRawData();

    /// <summary>
    /// Reads an imported record strictly: any member that would need mending refuses the whole record.
    /// Type names in the text are never honoured.
    /// </summary>
    /// <returns>The record, or null with <paramref name="problem"/> saying why.</returns>
    public T? ReadImported(JToken token, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(token);
        var serializer = JsonSerializer.Create(JsonSerializerSettings);
        serializer.TypeNameHandling = TypeNameHandling.None;
        var (record, fault) = SaveRecordReader.Read<T>(token, serializer, () => serializer, null);
        problem = fault ?? (record is T ? null : "no record");
        return problem is null ? (T)record! : default;
    }

    /// <summary>Installs an imported record through the same path as a loaded one, then writes it.</summary>
    public void InstallImported(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        SetDataToModel(record);
        ForceSave();
    }

    /// <summary>Copies the store's file aside (kept next to it) before it is replaced; null when there is no file.</summary>
    public string? KeepFileAside() => DataManager.KeepFileAside();

    private void WriteNow() => SaveFlush.WriteNow(DataManager);

    private static bool IsRecordFault(Exception ex) => ex is not (OutOfMemoryException or StackOverflowException);
}
