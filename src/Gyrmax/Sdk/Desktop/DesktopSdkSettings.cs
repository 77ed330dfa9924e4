using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Desktop;

/// <summary>What the desktop stand-ins of the vendor SDKs answer ("content/sdk/desktop.json").</summary>
public sealed class DesktopSdkSettings
{
    public DesktopAdOutcome adOutcome = DesktopAdOutcome.Watched;

    /// <summary>Real seconds an ad shows in the window before it can be closed.</summary>
    public float adSeconds = 5f;

    public double revenuePerImpression = 0.01;
    public string adNetworkName = "desktop";
    public string countryCode = "US";
    public ConsentGeography consentGeography = ConsentGeography.Gdpr;

    /// <summary>Whether the player answered the consent flow, and the answer.</summary>
    public bool consentAnswered = true;
    public bool consentGiven = true;

    /// <summary>The advertising id the attribution stand-in reports; empty for none.</summary>
    public string advertisingId = "";

    /// <summary>Marks this device as permitted to use the debug tools (as the --debug option does).</summary>
    public bool debugDevice;
}
