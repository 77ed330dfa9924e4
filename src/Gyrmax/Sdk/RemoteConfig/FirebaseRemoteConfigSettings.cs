namespace Quorlin.Mirabon.RemoteConfig;

/// <summary>Settings of the remote back end.</summary>
public sealed class FirebaseRemoteConfigSettings
{
    public float fetchIntervalSeconds = 3600f;
}
