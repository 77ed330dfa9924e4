/*
 * Names the configuration keys as constants so that readers share one spelling; the file-backed
 * service matches keys ordinally, so a different case finds nothing.
 */
namespace Quorlin.Mirabon.RemoteConfig;

/// <summary>The remote-configuration keys the game reads.</summary>
public static class RemoteConfigKeys
{
    public const string ShowInterstitial = "show_interstitial";
    public const string Capping = "capping";
    public const string InterstitialLevel = "interstitial_level";
    public const string ShowBanner = "show_banner";
    public const string WhitelistCheat = "whitelist_cheat";
    public const string AbTestId = "ab_test_id";
    public const string AbVariantId = "ab_variant_id";
}
