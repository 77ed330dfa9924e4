using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.RemoteConfig;

/// <summary>The advertising ids allowed to open the debug tools (remote key "whitelist_cheat").</summary>
[ContentType]
public sealed class WhiteListDevice : ARemoteObject
{
    public List<string>? deviceIds = [];
}
