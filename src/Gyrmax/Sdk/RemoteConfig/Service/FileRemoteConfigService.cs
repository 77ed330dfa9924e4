using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorlin.Mirabon.RemoteConfig.Service;

/// <summary>
/// The desktop remote-configuration service: the operator's values are the shipped file's members,
/// then the members of the same-named file in the data folder (local values win). Nothing is active
/// until the first fetch, as with a real service.
/// </summary>
public sealed class FileRemoteConfigService : IRemoteConfigService
{
    private readonly string[] _paths;
    private readonly Func<DateTime> _utcNow;
    private readonly Dictionary<string, JToken> _active = new(StringComparer.Ordinal);
    private long _minimumIntervalMs;
    private DateTime? _lastFetchUtc;

    /// <param name="paths">Value files in increasing precedence; missing files are skipped.</param>
    /// <param name="utcNow">Device clock, used only for the minimum fetch interval.</param>
    public FileRemoteConfigService(IReadOnlyList<string> paths, Func<DateTime> utcNow)
    {
        _paths = [.. paths];
        _utcNow = utcNow;
    }

    public Task SetSettingsAsync(long minimumFetchIntervalMilliseconds)
    {
        _minimumIntervalMs = minimumFetchIntervalMilliseconds;
        return Task.CompletedTask;
    }

    public Task<bool> FetchAndActivateAsync()
    {
        var now = _utcNow();
        if (_lastFetchUtc is { } last && (now - last).TotalMilliseconds < _minimumIntervalMs)
            return Task.FromResult(false);

        var values = new Dictionary<string, JToken>(StringComparer.Ordinal);
        foreach (var path in _paths)
        {
            if (!File.Exists(path))
                continue;
            // A damaged file fails the fetch; the previously active values stay in force.
            if (JToken.Parse(File.ReadAllText(path)) is not JObject root)
                throw new JsonReaderException("Remote configuration file " + path + " does not hold a JSON object");
            foreach (var member in root.Properties())
                values[member.Name] = member.Value;
        }

        _active.Clear();
        foreach (var pair in values)
            _active[pair.Key] = pair.Value;
        _lastFetchUtc = now;
        return Task.FromResult(true);
    }

    public RemoteConfigValue GetValue(string key) =>
        _active.TryGetValue(key, out var token)
            ? new RemoteConfigValue(token, RemoteConfigValueSource.Remote)
            : new RemoteConfigValue(null, RemoteConfigValueSource.Static);
}
