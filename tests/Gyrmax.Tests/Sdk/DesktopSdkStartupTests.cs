/*
 * Starts the SDK from the real content folder and checks what a player's first launch produces:
 * the vendor journal, the log and the registered remote values. StartShipped loads the content,
 * creates the SDK through MirabonDesktop and waits for Initialize; Journal reads back the file
 * that start wrote. Both work in the harness game's data folder, so a file placed there beforehand
 * affects the start.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon;
using Quorlin.Mirabon.Desktop;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Sdk;

/// <summary>The shipped SDK content over the desktop stand-ins, as the desktop build starts it.</summary>
public sealed class DesktopSdkStartupTests : IDisposable
{
    private readonly SdkHarness _sdk = new();

    public void Dispose() => _sdk.Dispose();

    private MirabonSDK StartShipped()
    {
        var content = new ContentLoader(ContentFolder.Locate()!, ContentTypes.FromGameAssembly());
        var sdk = MirabonDesktop.Create(content);
        _sdk.Game.Await(sdk.Initialize());
        return sdk;
    }

    /// <summary>
    /// Reads the whole file at each call, so it has to follow StartShipped.
    /// </summary>
    private string[] Journal() =>
        File.ReadAllLines(Path.Combine(_sdk.Game.DataFolder, AnalyticsJournal.FileName));

    [Fact]
    public void Initialize_ShippedContent_StartsWithoutWarningsAndJournalsEveryVendorCall()
    {
        StartShipped();

        // Stricter than a check for warnings: an entry at any level other than Info fails the
        // test.
        Assert.DoesNotContain(_sdk.Game.Log.Entries, e => e.Level != LogLevel.Info);
        // The list is compared in full and in order, so a new, missing or moved vendor call during
        // start-up breaks it. Ad lines are filtered out first and are not covered here.
        Assert.Equal(
        [
            "{\"sdk\":\"crash-reporting\",\"call\":\"reportUncaughtExceptionsAsFatal\",\"value\":true}",
            "{\"sdk\":\"attribution\",\"call\":\"start\",\"environment\":\"Production\",\"costDataInAttribution\":true}",
            "{\"sdk\":\"game-analytics\",\"call\":\"initialize\"}",
            "{\"sdk\":\"game-analytics\",\"call\":\"design\",\"eventId\":\"notification:consent:yes\",\"value\":0.0}",
            "{\"sdk\":\"crash-reporting\",\"call\":\"setCustomKey\",\"key\":\"segment\",\"value\":\"default\"}",
            "{\"sdk\":\"event-analytics\",\"call\":\"setUserProperty\",\"name\":\"segment\",\"value\":\"default\"}",
            "{\"sdk\":\"game-analytics\",\"call\":\"customDimension01\",\"value\":\"default\"}",
            "{\"sdk\":\"crash-reporting\",\"call\":\"setCustomKey\",\"key\":\"can_use_debug\",\"value\":\"False\"}",
        ], Journal().Where(l => !l.Contains("\"call\":\"ad\"", StringComparison.Ordinal)));
        Assert.True(_sdk.Game.Log.Contains(LogLevel.Info, "[Analytics] notification:consent:yes playtime="));
        Assert.True(_sdk.Game.Log.Contains(LogLevel.Info, "[Analytics] user_segment:default"));
    }

    [Fact]
    public void Initialize_ShippedContent_RegistersTheChosenRemoteValues()
    {
        StartShipped();
        var remote = MirabonSDK.RemoteConfig;

        // These numbers are the shipped configuration itself, so changing the content means
        // changing them too.
        Assert.True(remote.GetBool("show_interstitial"));
        Assert.Equal(90f, remote.GetFloat("capping"));
        Assert.Equal(30, remote.GetInt("interstitial_level"));
        Assert.False(remote.GetBool("show_banner"));
        Assert.Equal("", remote.GetString("ab_test_id"));
        Assert.Equal("", remote.GetString("ab_variant_id"));
        // The whitelist object exists but lists no devices, which agrees with can_use_debug being
        // journalled as False in the test above.
        Assert.Empty(remote.Get<Quorlin.Mirabon.RemoteConfig.WhiteListDevice>("whitelist_cheat")!.deviceIds!);
        Assert.DoesNotContain(_sdk.Game.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void Initialize_LocalRemoteValuesInTheDataFolder_WinOverTheShippedOnes()
    {
        // Must be written before the start, which is when the remote values are fetched. Both keys
        // ship as empty strings, so the values read below can only come from this file.
        File.WriteAllText(Path.Combine(_sdk.Game.DataFolder, "remote-config.json"), "{\"ab_test_id\":\"colours\",\"ab_variant_id\":\"b\"}");

        StartShipped();

        Assert.Equal("colours", MirabonSDK.RemoteConfig.GetString("ab_test_id"));
        Assert.Equal("b", MirabonSDK.RemoteConfig.GetString("ab_variant_id"));
    }
}
