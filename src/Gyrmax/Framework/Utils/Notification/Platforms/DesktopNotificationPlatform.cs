using System.Globalization;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The desktop stand-in for the phone's notification service: keeps the pending list in the
/// data folder and logs every call; the launch intent comes from the command line.
/// </summary>
/// <remarks>
/// Follows the phone back end's rules: numeric ids from <see cref="ToIntId"/>, fire times in the
/// past skipped, "icon_0" as the default small icon, and a same-id notification cancelled before
/// the new one is sent.
/// </remarks>
public sealed class DesktopNotificationPlatform : INotificationPlatform
{
    public const string ChannelId = "game_notifications";
    public const string ChannelName = "Game Notifications";
    public const string DefaultSmallIcon = "icon_0";

    /// <summary>The store file (in the data folder) that holds the pending notifications.</summary>
    public const string StoreName = "PendingNotifications";

    private readonly Dictionary<int, NotificationData> _pending = [];
    private readonly string? _launchIntent;
    private LocalSave? _store;

    public DesktopNotificationPlatform()
        : this(Application.NotificationIntent)
    {
    }

    public DesktopNotificationPlatform(string? launchIntent)
    {
        _launchIntent = launchIntent;
    }

    public bool AutoRequestOnFirstLaunch => true;

    /// <summary>The pending notifications by numeric id.</summary>
    public IReadOnlyDictionary<int, NotificationData> Pending => _pending;

    public void Initialize()
    {
        _store = new LocalSave(StoreName, "", SaveJsonSettings.Create());
        var read = _store.ReadRecord(StoreName, () => new List<NotificationData>(), "Notifications", DropEntriesWithoutId);
        foreach (var data in read.Record)
        {
            _pending[ToIntId(data.id)] = data;
        }
        if (read.Outcome is SaveRecordOutcome.Repaired or SaveRecordOutcome.Replaced)
        {
            Persist();
        }
        Log.Info($"[Notifications] Channel '{ChannelId}' ({ChannelName}) ready");
    }

    // An entry without an id cannot be matched, cancelled or replaced: it is dropped.
    private static SaveRecordCheck DropEntriesWithoutId(List<NotificationData> entries) =>
        entries.RemoveAll(entry => string.IsNullOrEmpty(entry.id)) > 0 ? SaveRecordCheck.Repaired : SaveRecordCheck.Intact;

    public Task<bool> RequestPermission()
    {
        Log.Info("[Notifications] RequestPermission called");
        return Task.FromResult(true);
    }

    public void Schedule(NotificationData data)
    {
        if (!IsInFuture(data.fireTime))
        {
            return;
        }
        data.smallIconName = string.IsNullOrEmpty(data.smallIconName) ? DefaultSmallIcon : data.smallIconName;
        data.largeIconName = string.IsNullOrEmpty(data.largeIconName) ? null : data.largeIconName;
        data.intentData ??= "";
        var numericId = ToIntId(data.id);
        _pending.Remove(numericId);
        _pending[numericId] = data;
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "[Notifications] Schedule '{0}' at {1:HH:mm dd/MM/yyyy} — \"{2}\"", data.id, data.fireTime, data.title));
        Persist();
    }

    public void Cancel(string id)
    {
        _pending.Remove(ToIntId(id));
        Log.Info("[Notifications] Cancel '" + id + "'");
        Persist();
    }

    public void CancelAll()
    {
        _pending.Clear();
        Log.Info("[Notifications] CancelAll");
        Persist();
    }

    public string? GetLastIntentData() => string.IsNullOrEmpty(_launchIntent) ? null : _launchIntent;

    /// <summary>
    /// The numeric id of a notification: h = 5381, then h = (h × 33) XOR c per UTF-16 unit in
    /// 32-bit wrap-around arithmetic, top bit cleared. "abc" gives 193409669.
    /// </summary>
    public static int ToIntId(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        unchecked
        {
            var h = 5381;
            foreach (var c in id)
            {
                h = (h * 33) ^ c;
            }
            return h & 0x7FFFFFFF;
        }
    }

    /// <summary>A UTC fire time against the device's UTC now, a local one against its local now.</summary>
    private static bool IsInFuture(DateTime fireTime)
    {
        var utcNow = DateTime.SpecifyKind(WallClock.UtcNow, DateTimeKind.Utc);
        if (fireTime.Kind == DateTimeKind.Utc)
        {
            return fireTime > utcNow;
        }
        var localNow = TimeZoneInfo.ConvertTimeFromUtc(utcNow, CustomDateTime.LocalZone);
        return DateTime.SpecifyKind(fireTime, DateTimeKind.Unspecified) > localNow;
    }

    private void Persist()
    {
        if (_store is null)
        {
            return;
        }
        _store.SetData(StoreName, _pending.Values.ToArray());
        _store.SaveData();
    }
}
