/*
 * Reads typed configuration values through the shared service and answers the caller's default
 * when none can be had. Initialize must complete first, because it sets _ready; Fetch then makes
 * the service's values active. The typed reads all go through TryRead, which checks readiness,
 * service errors and the value's source, while Parse adds a guard for failed conversions to bool,
 * float and int.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon.RemoteConfig.Service;
using Quorlin.Mirabon.Vendor;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.RemoteConfig;

/// <summary>The remote back end: values fetched from the remote-configuration service, only once it is ready.</summary>
[ContentType]
public sealed class FirebaseRemoteConfigProvider : ARemoteConfigProvider
{
    public FirebaseRemoteConfigSettings? settings;
    private bool _ready;

    /// <summary>The remote-configuration service's default instance.</summary>
    public static IRemoteConfigService RemoteConfig => VendorSdks.RemoteConfig;

    public override async Task Initialize()
    {
        await FirebaseInitializer.EnsureInitialized();
        var intervalSeconds = settings?.fetchIntervalSeconds ?? 3600f;
        // The setting is in seconds and the service takes milliseconds: the 3600 used without
        // settings becomes 3,600,000.
        await RemoteConfig.SetSettingsAsync((long)(intervalSeconds * 1000f));
        // Set last, so that if either await throws, the flag stays false and reads keep answering
        // defaults.
        _ready = true;
    }

    public override async Task Fetch()
    {
        try
        {
            await RemoteConfig.FetchAndActivateAsync();
        }
#pragma warning disable CA1031 // a failed fetch keeps the cached values; the game must start regardless
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Warning("[RemoteConfig] Fetch failed, using cached values: " + e.Message);
        }
    }

    /// <summary>
    /// An empty remote text is returned as it is; the default is used only when TryRead fails.
    /// </summary>
    public override string FetchString(string key, string defaultValue) =>
        TryRead(key, out var value) ? value.StringValue : defaultValue;

    public override string? FetchObjectJson(string key) =>
        TryRead(key, out var value) ? value.StringValue : null;

    public override bool FetchBool(string key, bool defaultValue) =>
        Parse(key, defaultValue, "bool", static value => value.BooleanValue);

    public override float FetchFloat(string key, float defaultValue) =>
        Parse(key, defaultValue, "float", static value => (float)value.DoubleValue);

    // The service answers 64-bit integers; the game keeps their low 32 bits.
    public override int FetchInt(string key, int defaultValue) =>
        Parse(key, defaultValue, "int", static value => unchecked((int)value.LongValue));

    /// <summary>The remote value of <paramref name="key"/> read as a <paramref name="typeName"/>; the default when it is missing or unreadable.</summary>
    private T Parse<T>(string key, T defaultValue, string typeName, Func<RemoteConfigValue, T> read)
    {
        if (!TryRead(key, out var value))
            return defaultValue;
        try
        {
            // The conversion runs inside this getter: a remote "abc" read as an int throws
            // FormatException here and ends as the default. Exceptions outside the filter reach
            // the caller.
            return read(value);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            Log.Warning("[RemoteConfig] Failed to parse '" + key + "' as " + typeName + ", using default value: " + e.Message);
            return defaultValue;
        }
    }

    private bool TryRead(string key, out RemoteConfigValue value)
    {
        value = default;
        if (!_ready)
        {
            Log.Warning("[RemoteConfig] Not initialized, using default value for '" + key + "'");
            return false;
        }
        try
        {
            value = RemoteConfig.GetValue(key);
        }
#pragma warning disable CA1031 // a failing read falls back to the default like any other bad value
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Warning("[RemoteConfig] Failed to read '" + key + "', using default value: " + e.Message);
            return false;
        }
        // An unknown key need not throw: the file-backed service answers it with a Static source,
        // which this test turns into the default.
        return value.Source == RemoteConfigValueSource.Remote;
    }
}
