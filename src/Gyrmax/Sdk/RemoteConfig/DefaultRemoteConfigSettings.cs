using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.RemoteConfig;

/// <summary>A set of registered remote-configuration values: the defaults asset or an overrides asset.</summary>
/// <remarks>A list may be missing in authored content; the registry reads a missing list as empty.</remarks>
public sealed class DefaultRemoteConfigSettings : SettingsAsset
{
    public List<BoolRemoteConfig>? bools = [];
    public List<FloatRemoteConfig>? floats = [];
    public List<IntRemoteConfig>? ints = [];
    public List<StringRemoteConfig>? strings = [];
    public List<ARemoteObject>? objects = [];
}
