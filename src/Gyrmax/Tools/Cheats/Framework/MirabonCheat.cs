using Gyrmax.Engine;
using Quorlin.Mirabon;
using Zentrib.WembriTools.Runtime.Cheats;

namespace Zentrib.Orvo.Runtime.Cheats;

/// <summary>The SDK's remote-configuration override switch, kept across runs.</summary>
public sealed class MirabonCheat : ACheat
{
    /// <inheritdoc />
    public override string Name => "Mirabon";

    /// <summary>Whether the SDK reads remote-configuration override values; setting it stores the choice and applies it.</summary>
    public bool RemoteConfigOverride
    {
        get => StoredPrefs.GetInt(Name + "RemoteConfigOverride", 0) == 1;
        set
        {
            StoredPrefs.SetInt(Name + "RemoteConfigOverride", value ? 1 : 0);
            MirabonSDK.SetRemoteConfigOverrideEnabled(value);
        }
    }

    /// <inheritdoc />
    protected override void InitInternal()
    {
        MirabonSDK.SetRemoteConfigOverrideEnabled(RemoteConfigOverride);
        Option.Add(DebugOption.Switch("Override Remote Config", () => RemoteConfigOverride, v => RemoteConfigOverride = v, Name, 0));
    }
}
