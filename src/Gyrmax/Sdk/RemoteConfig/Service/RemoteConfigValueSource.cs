namespace Quorlin.Mirabon.RemoteConfig.Service;

/// <summary>Where a remote-configuration service value came from; only fetched remote values count.</summary>
public enum RemoteConfigValueSource
{
    Static = 0,
    Default = 1,
    Remote = 2,
}
