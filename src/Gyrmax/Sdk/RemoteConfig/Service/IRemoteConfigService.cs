namespace Quorlin.Mirabon.RemoteConfig.Service;

/// <summary>The remote-configuration service the remote back end talks to.</summary>
public interface IRemoteConfigService
{
    /// <summary>Applies the service settings; values are refetched at most once per interval.</summary>
    Task SetSettingsAsync(long minimumFetchIntervalMilliseconds);

    /// <summary>Fetches the operator's values and makes them active; answers whether new values were activated.</summary>
    Task<bool> FetchAndActivateAsync();

    RemoteConfigValue GetValue(string key);
}
