using Gyrmax.Engine;
using Quorlin.Mirabon.Segmentation;
using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon;

/// <summary>
/// Gives every new host a fresh SDK: no facade, no vendor SDKs, the capping clock and the interstitial
/// switch at their start-of-run values and no segmentation counters loaded, as a new app run has.
/// </summary>
public sealed class SdkModule : IHostModule
{
    /// <summary>The one instance, listed in the game's module list.</summary>
    public static readonly SdkModule Instance = new();

    private SdkModule()
    {
    }

    /// <inheritdoc />
    public string Name => "sdk";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } =
    [
        typeof(Ads.MaxSdkInitializer), typeof(Desktop.DesktopVendorSdks), typeof(DesktopDevice), typeof(MirabonSDK),
        typeof(UserSegmentationEngine), typeof(FirebaseInitializer), typeof(VendorSdks),
    ];

    /// <inheritdoc />
    public void Install(GameHost host) => Reset();

    /// <inheritdoc />
    public void Uninstall() => Reset();

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (MirabonSDK.Instance is not null || VendorSdks.IsInstalled || Desktop.DesktopVendorSdks.Mediation is not null)
        {
            leftovers.Add("the SDK facade or the vendor SDKs are still installed");
        }

        if (DesktopDevice.DebugOverride is not null || DesktopDevice.DebugSetting)
        {
            leftovers.Add("the desktop debug-device switch is still set");
        }
    }

    internal static void Reset()
    {
        VendorSdks.Reset();
        MirabonSDK.ResetForTests();
        UserSegmentationEngine.Unload();
        DesktopDevice.Reset();
        Desktop.DesktopVendorSdks.Reset();
    }
}
