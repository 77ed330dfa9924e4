namespace Quorlin.Mirabon.RemoteConfig;

/// <summary>Base of structured remote values; <see cref="key"/> names the remote key it answers.</summary>
public abstract class ARemoteObject
{
    public string key = "";
}
