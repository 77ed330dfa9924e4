using Newtonsoft.Json.Linq;

namespace Zentrib.Orvo.Runtime;

public sealed partial class LocalSave
{
    /// <summary>
    /// Reads the record under the key: the one way every saved record is read. A null record, a
    /// record of the wrong shape, or members that are null, of the wrong kind or not finite are
    /// mended member by member when the record still holds its rules afterwards; otherwise the
    /// default is used. Either way the file is kept aside first and the log says so, so a later
    /// write loses nothing.
    /// </summary>
    /// <param name="key">The record's key in this store.</param>
    /// <param name="createDefault">Builds the record of a first start.</param>
    /// <param name="owner">Names the reader in log lines ("InventoryService").</param>
    /// <param name="check">The record's rules where the record type cannot say them itself (<see cref="ISaveRecord"/>).</param>
    /// <param name="damageLog">How damage is logged; a member that cannot be read takes the default record's value either way.</param>
    /// <remarks>Never throws for the content of the file; the caller writes the record when <see cref="SaveRecordRead{T}.NeedsWrite"/>.</remarks>
    public SaveRecordRead<T> ReadRecord<T>(string key, Func<T> createDefault, string owner, Func<T, SaveRecordCheck>? check = null,
        SaveDamageLog damageLog = SaveDamageLog.Default)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(createDefault);
        if (!_datas.TryGetValue(key, out var value))
        {
            return new SaveRecordRead<T>(createDefault(), SaveRecordOutcome.Missing);
        }
        if (value is T live and not JToken)
        {
            return new SaveRecordRead<T>(live, SaveRecordOutcome.Read);
        }

        var token = value as JToken ?? JToken.FromObject(value!, _serializer);
        var (record, problem) = SaveRecordReader.Read(token, _serializer, () => CreateSerializer(_settings), check, createDefault);
        if (problem is null)
        {
            return new SaveRecordRead<T>((T)record!, SaveRecordOutcome.Read);
        }
        var aside = CopyFileAside() ?? "(no file)";
        if (record is not null)
        {
            Report(damageLog, repaired: true, $"[{owner}] Damaged {key} record repaired ({problem}); the damaged file is kept as {aside}");
            return new SaveRecordRead<T>((T)record, SaveRecordOutcome.Repaired);
        }
        Report(damageLog, repaired: false, $"[{owner}] Unreadable {key} record replaced by the default ({problem}); the file is kept as {aside}");
        return new SaveRecordRead<T>(createDefault(), SaveRecordOutcome.Replaced);
    }

    /// <summary>
    /// A plain value under the key (a switch, a time), or the default when there is none; a value
    /// of the wrong kind counts as damage: the file is kept aside, the log says so, the default is used.
    /// </summary>
    public T ReadValue<T>(string key, T defaultValue, string owner)
        where T : notnull
    {
        if (!HasData(key))
        {
            return defaultValue;
        }
        var read = ReadRecord(key, () => defaultValue, owner);
        if (read.Outcome == SaveRecordOutcome.Replaced)
        {
            // The damage is kept aside: the file goes on without the value, as a first start would leave it.
            RemoveData(key);
            SaveData();
        }
        return read.Record;
    }

    private static void Report(SaveDamageLog damageLog, bool repaired, string message)
    {
        switch (damageLog)
        {
            case SaveDamageLog.Silent:
                // No warning: the owner treats the value as missing. The kept copy is still named, quietly.
                SaveEnvironment.Info(message);
                break;
            case SaveDamageLog.Warning:
                SaveEnvironment.Warning(message);
                break;
            case SaveDamageLog.Error:
                SaveEnvironment.Error(message);
                break;
            default:
                if (repaired)
                {
                    SaveEnvironment.Warning(message);
                }
                else
                {
                    SaveEnvironment.Error(message);
                }
                break;
        }
    }

    private string? CopyFileAside()
    {
        var path = Path;
        return File.Exists(path) ? AtomicFile.KeepAside(path, Gyrmax.Engine.WallClock.UtcNow, copy: true) : null;
    }
}
