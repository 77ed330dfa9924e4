using Gyrmax.Engine;
using Newtonsoft.Json;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The one entry point to local notifications: readies the platform lazily, asks for permission
/// on the first launch and hands over the data of the notification that opened the app.
/// </summary>
[Singleton]
public sealed class NotificationService : IInitialized
{
    public const string PermissionRequestCountKey = "notif_permission_request_count";

    private INotificationPlatform? _platform;
    private bool _ready;
    private bool _permissionRequestedThisSession;

    /// <summary>Builds the platform on first use; tests install a fake before that.</summary>
    public Func<INotificationPlatform> PlatformFactory { get; set; } = () => new DesktopNotificationPlatform();

    /// <summary>Permission requests over all runs.</summary>
    public static int PermissionRequestCount => StoredPrefs.GetInt(PermissionRequestCountKey, 0);

    /// <summary>The platform, readied on first use.</summary>
    public INotificationPlatform Platform => Ready();

    /// <summary>Readies the platform and, on a first launch, starts the permission request without waiting.</summary>
    public Task Initialize()
    {
        var platform = Ready();
        if (platform.AutoRequestOnFirstLaunch && PermissionRequestCount == 0)
        {
            RequestPermission().Forget("[NotificationService] permission request");
        }
        return Task.CompletedTask;
    }

    /// <summary>Asks once per run; the count is stored and flushed at once.</summary>
    public async Task<bool> RequestPermission()
    {
        if (_permissionRequestedThisSession)
        {
            return false;
        }
        _permissionRequestedThisSession = true;
        StoredPrefs.SetInt(PermissionRequestCountKey, PermissionRequestCount + 1);
        StoredPrefs.Save();
        return await Ready().RequestPermission();
    }

    public void Schedule(NotificationData data) => Ready().Schedule(data);

    public void Cancel(string id) => Ready().Cancel(id);

    public void CancelAll() => Ready().CancelAll();

    public string? GetRawLastIntentData() => Ready().GetLastIntentData();

    /// <summary>The launching notification's data read as T with plain JSON settings; false when none or unreadable.</summary>
    public bool TryGetLastIntentData<T>(out T data)
    {
        data = default!;
        var text = GetRawLastIntentData();
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        try
        {
            var parsed = JsonConvert.DeserializeObject<T>(text);
            if (parsed is null)
            {
                return false;
            }
            data = parsed;
            return true;
        }
        catch (JsonException ex)
        {
            Console.WriteLine("[NotificationService] Unreadable notification intent: " + ex.Message);
            return false;
        }
    }

    private INotificationPlatform Ready()
    {
        if (_ready)
        {
            return _platform!;
        }
        _ready = true;
        _platform = PlatformFactory();
        _platform.Initialize();
        Log.Info("[NotificationService] Initialized with " + _platform.GetType().Name);
        return _platform;
    }
}
