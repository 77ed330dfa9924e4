using System.Runtime.CompilerServices;
using Gyrmax.Engine;
using Quorlin.Mirabon.Segmentation;
using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon;

/// <summary>
/// Gives every new host a fresh SDK: no facade, no vendor SDKs, the capping clock and the interstitial
/// switch at their start-of-run values and no segmentation counters loaded, as a new app run has.
/// </summary>
internal static class SdkModule
{
#pragma warning disable CA2255 // the game assembly resets its own process-wide SDK state for each host
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => GameHost.Starting += _ => Reset();

    internal static void Reset()
    {
        VendorSdks.Reset();
        MirabonSDK.ResetForTests();
        UserSegmentationEngine.Unload();
        DesktopDevice.Reset();
    }
}
