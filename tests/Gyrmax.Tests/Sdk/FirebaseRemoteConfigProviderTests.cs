/*
 * Runs the Firebase remote config provider over a service that reads JSON files, covering
 * conversion, defaults, precedence and failures. The constructor points the shared VendorSdks at
 * two temporary folders, one for shipped content and one for local data. StartWith writes the
 * content file, then initializes and fetches, after which tests read typed values. Tests of an
 * uninitialized provider or a failing dependency check skip StartWith.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Mirabon.RemoteConfig;
using Quorlin.Mirabon.RemoteConfig.Service;
using Quorlin.Mirabon.Vendor;

namespace Gyrmax.Tests.Sdk;

public sealed class FirebaseRemoteConfigProviderTests : IDisposable
{
    private readonly LogCapture _log = Log.Capture();
    private readonly FakeWallClock _clock = new();
    private readonly TempFolder _content = new("gyrmax-sdk");
    private readonly TempFolder _data = new("gyrmax-sdk");
    private readonly FirebaseRemoteConfigProvider _provider = new();

    public FirebaseRemoteConfigProviderTests()
    {
        // Clears settings left in the static VendorSdks before installing this test's service;
        // Dispose resets them again so that nothing leaks into later tests.
        VendorSdks.Reset();
        VendorSdks.RemoteConfig = new FileRemoteConfigService(
            [_content.File("remote-config.json"), _data.File("remote-config.json")], () => _clock.Clock.UtcNow);
    }

    public void Dispose()
    {
        VendorSdks.Reset();
        _log.Dispose();
        _clock.Dispose();
        _content.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The file must exist before Fetch reads it, and Fetch comes after Initialize.
    /// </summary>
    private async Task StartWith(string contentJson)
    {
        _content.Write("remote-config.json", contentJson);
        await _provider.Initialize();
        await _provider.Fetch();
    }

    [Fact]
    public async Task FetchInt_SixtyFourBitValue_KeepsItsLow32Bits()
    {
        // 4294967297 is 2 to the power 32 plus 1, so its low 32 bits are 1. An answer of 30 would
        // mean the value had been rejected for the default.
        await StartWith("{\"interstitial_level\": 4294967297}");

        Assert.Equal(1, _provider.FetchInt("interstitial_level", 30));
    }

    [Fact]
    public async Task Reads_TypedValues_ConvertFromTheFetchedFile()
    {
        // The flag is given as the string "true", not a JSON boolean, so this also covers
        // conversion from text.
        await StartWith("{\"show_interstitial\": \"true\", \"capping\": 12.5, \"ab_variant_id\": \"b\", \"whitelist_cheat\": {\"deviceIds\": [\"x\"]}}");

        Assert.True(_provider.FetchBool("show_interstitial", false));
        Assert.Equal(12.5f, _provider.FetchFloat("capping", 0));
        Assert.Equal("b", _provider.FetchString("ab_variant_id", ""));
        Assert.Equal(["x"], _provider.Get<WhiteListDevice>("whitelist_cheat")!.deviceIds!);
    }

    [Fact]
    public async Task Read_KeyNotFetched_CountsAsAbsentWithoutWarning()
    {
        await StartWith("{}");
        // Drops start-up entries, so the empty log below proves that the reads themselves were
        // silent.
        _log.Clear();

        Assert.Equal(90f, _provider.FetchFloat("capping", 90));
        Assert.Null(_provider.FetchObjectJson("whitelist_cheat"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Read_BeforeInitialize_WarnsAndAnswersDefault()
    {
        // A usable value of 5 is on disk, so answering 90 shows that the file is not consulted
        // before Initialize.
        _content.Write("remote-config.json", "{\"capping\": 5}");

        Assert.Equal(90f, _provider.FetchFloat("capping", 90));
        Assert.True(_log.Contains(LogLevel.Warning, "[RemoteConfig] Not initialized, using default value for 'capping'"));
    }

    /// <summary>
    /// Each fallback differs from the type's zero value, true or 7, so a failed conversion that
    /// returned false or 0 would be caught. The fraction 12.5 must be refused as an int, not
    /// rounded.
    /// </summary>
    public static TheoryData<string, string, string, Func<FirebaseRemoteConfigProvider, object>, object> Unconvertible => new()
    {
        { "show_interstitial", "\"maybe\"", "bool", p => p.FetchBool("show_interstitial", true), true },
        { "capping", "\"soon\"", "float", p => p.FetchFloat("capping", 7f), 7f },
        { "interstitial_level", "12.5", "int", p => p.FetchInt("interstitial_level", 7), 7 },
    };

    [Theory]
    [MemberData(nameof(Unconvertible))]
    public async Task Read_UnconvertibleValue_WarnsAndAnswersDefault(string key, string json, string typeName, Func<FirebaseRemoteConfigProvider, object> read, object fallback)
    {
        await StartWith("{\"" + key + "\": " + json + "}");

        Assert.Equal(fallback, read(_provider));
        Assert.True(_log.Contains(LogLevel.Warning, "[RemoteConfig] Failed to parse '" + key + "' as " + typeName + ", using default value: "));
    }

    [Fact]
    public async Task Fetch_LocalFileInDataFolder_WinsOverShippedValues()
    {
        // Only one of the two keys is overridden, which shows that the files are merged key by
        // key: ab_test_id still comes from the shipped file.
        _data.Write("remote-config.json", "{\"ab_variant_id\": \"local\"}");
        await StartWith("{\"ab_variant_id\": \"shipped\", \"ab_test_id\": \"test\"}");

        Assert.Equal("local", _provider.FetchString("ab_variant_id", ""));
        Assert.Equal("test", _provider.FetchString("ab_test_id", ""));
    }

    [Fact]
    public async Task Fetch_DamagedFile_WarnsAndKeepsDefaults()
    {
        // StartWith awaits Fetch, so the test also proves that broken JSON does not throw out of
        // it.
        await StartWith("{ damaged");

        Assert.True(_log.Contains(LogLevel.Warning, "[RemoteConfig] Fetch failed, using cached values: "));
        Assert.Equal("", _provider.FetchString("ab_variant_id", ""));
    }

    [Fact]
    public async Task Initialize_DependencyCheckUnavailable_FailsWithItsStatus()
    {
        // Set after the constructor's reset, which would otherwise undo it, and before Initialize
        // runs the check.
        VendorSdks.DependencyCheck = new FixedDependencyCheck(DependencyStatus.UnavailableMissing);

        var error = await Assert.ThrowsAsync<InvalidOperationException>(_provider.Initialize);

        Assert.Equal("Firebase dependencies unavailable: UnavailableMissing", error.Message);
    }

    private sealed class FixedDependencyCheck(DependencyStatus status) : IDependencyCheck
    {
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(status);
    }
}
