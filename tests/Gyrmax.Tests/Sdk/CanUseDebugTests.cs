/*
 * Checks who may use the debug tools: a device whose advertising id is on the whitelist, or a
 * desktop device with the debug override. StartWith feeds the id through a recording attribution
 * provider and the whitelist through the remote config defaults, then starts the SDK. Later
 * changes to the fake remote values show whether an answer is cached or read afresh.
 */
using Quorlin.Mirabon;
using Quorlin.Mirabon.RemoteConfig;

namespace Gyrmax.Tests.Sdk;

public sealed class CanUseDebugTests : IDisposable
{
    private readonly SdkHarness _sdk = new();

    public void Dispose() => _sdk.Dispose();

    /// <summary>
    /// Provider and defaults must be in the settings before Start. A null whitelist leaves the
    /// defaults with no objects at all, which differs from a whitelist whose deviceIds is null.
    /// </summary>
    private void StartWith(string? adId, WhiteListDevice? whitelist)
    {
        _sdk.Settings.mmpProvider = new RecordingMmp(_sdk.Calls, adId);
        var defaults = SdkHarness.Defaults();
        defaults.objects = whitelist == null ? [] : [whitelist];
        _sdk.Settings.remoteConfigDefaults = [defaults];
        _sdk.Start();
    }

    public static TheoryData<string?, WhiteListDevice?, bool> Cases => new()
    {
        { "device-1", new WhiteListDevice { key = "whitelist_cheat", deviceIds = ["device-1"] }, true },
        { "device-1", new WhiteListDevice { key = "whitelist_cheat", deviceIds = ["DEVICE-1"] }, false },
        { "device-1", new WhiteListDevice { key = "whitelist_cheat", deviceIds = null }, false },
        { "device-1", null, false },
        // A device without an advertising id must not match a list that holds an empty or missing entry.
        { null, new WhiteListDevice { key = "whitelist_cheat", deviceIds = ["", null!] }, false },
        { "", new WhiteListDevice { key = "whitelist_cheat", deviceIds = [""] }, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CanUseDebug_MatchesTheAdvertisingIdExactly(string? adId, WhiteListDevice? whitelist, bool allowed)
    {
        StartWith(adId, whitelist);

        Assert.Equal(allowed, _sdk.Sdk.CanUseDebug());
        Assert.Contains("crash.property:can_use_debug=" + (allowed ? "True" : "False"), _sdk.Calls.Calls);
    }

    [Fact]
    public void CanUseDebug_ReadObject_StaysCachedWhileAMissingOneIsAskedAgain()
    {
        StartWith("device-1", new WhiteListDevice { key = "whitelist_cheat", deviceIds = ["device-1"] });
        // Set after the start, this empty list would deny the device if the object were read
        // again, so a true answer proves the cached one was used.
        _sdk.Remote.Remote["whitelist_cheat"] = "{\"deviceIds\":[]}";

        Assert.True(_sdk.Sdk.CanUseDebug());
    }

    [Fact]
    public void CanUseDebug_MissingObject_IsAskedAgainAtTheNextCall()
    {
        StartWith("device-1", null);
        Assert.False(_sdk.Sdk.CanUseDebug());

        _sdk.Remote.Remote["whitelist_cheat"] = "{\"deviceIds\":[\"device-1\"]}";

        Assert.True(_sdk.Sdk.CanUseDebug());
    }

    [Fact]
    public void CanUseDebug_DesktopDebugDevice_IsAllowedWithoutAWhitelist()
    {
        // Set before the start, with neither an advertising id nor a whitelist, so only the
        // override can grant access.
        DesktopDevice.DebugOverride = true;
        StartWith(null, null);

        Assert.True(_sdk.Sdk.CanUseDebug());
    }
}
