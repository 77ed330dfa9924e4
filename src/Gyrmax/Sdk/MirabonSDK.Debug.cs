using Quorlin.Mirabon.RemoteConfig;

namespace Quorlin.Mirabon;

public sealed partial class MirabonSDK
{
    /// <summary>
    /// Whether this device may use the debug tools: a desktop marked as a debug device, or an advertising
    /// id listed in the remote object "whitelist_cheat" (read once per run, then cached).
    /// </summary>
    public bool CanUseDebug()
    {
        if (DesktopDevice.IsDebugDevice)
            return true;
        if (_whitelistDevice == null)
        {
            _whitelistDevice = RemoteConfig.Get<WhiteListDevice>(RemoteConfigKeys.WhitelistCheat);
            if (_whitelistDevice == null)
                return false;
        }
        if (_whitelistDevice.deviceIds == null)
            return false;
        // A device without an advertising id never matches, even a list holding an empty entry.
        if (string.IsNullOrEmpty(_googleAdId))
            return false;
        return _whitelistDevice.deviceIds.Contains(_googleAdId, StringComparer.Ordinal);
    }
}
