/*
 * Checks how a remote-config provider answers a typed read: from an override when overrides are
 * switched on, else from the fetched value, else from the registered default, and at last from a
 * plain fallback with a warning. The tests feed a fake provider through SetDefaults, SetOverrides,
 * SetOverrideEnabled and its Remote dictionary, then read a key back. Many also assert on the
 * captured log, so the wording of the warnings is part of what is pinned here.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon.RemoteConfig;

namespace Gyrmax.Tests.Sdk;

public sealed class RemoteConfigRegistryTests : IDisposable
{
    /// <summary>
    /// Capture starts before the provider is built, because field initialisers run from top to
    /// bottom. xUnit creates a new instance for each test, so registrations in the provider do not
    /// carry over.
    /// </summary>
    private readonly LogCapture _log = Log.Capture();
    private readonly FakeRemoteConfigProvider _provider = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Adds an entry only for an argument that is given: null leaves the key out, while false, 0 or
    /// an empty string still registers it. Asset(capping: 0) therefore has a capping entry and
    /// Asset() has none.
    /// </summary>
    private static DefaultRemoteConfigSettings Asset(bool? showInterstitial = null, float? capping = null, string? variant = null)
    {
        var asset = new DefaultRemoteConfigSettings();
        if (showInterstitial is { } b)
            asset.bools!.Add(new BoolRemoteConfig { key = "show_interstitial", value = b });
        if (capping is { } f)
            asset.floats!.Add(new FloatRemoteConfig { key = "capping", value = f });
        if (variant != null)
            asset.strings!.Add(new StringRemoteConfig { key = "ab_variant_id", value = variant });
        return asset;
    }

    // overrides on, override present, remote present -> which value wins
    [Theory]
    [InlineData(true, true, true, "override")]
    [InlineData(true, false, true, "remote")]
    [InlineData(false, true, true, "remote")]
    [InlineData(false, true, false, "default")]
    [InlineData(true, false, false, "default")]
    public void GetString_Precedence_OverrideThenRemoteThenDefault(bool overridesOn, bool hasOverride, bool hasRemote, string expected)
    {
        _provider.SetDefaults([Asset(variant: "default")]);
        // An empty asset stands for "no override", so the row (true, false, true) has overrides
        // switched on but no entry for the key, and the read must fall through to "remote".
        _provider.SetOverrides([hasOverride ? Asset(variant: "override") : new DefaultRemoteConfigSettings()]);
        _provider.SetOverrideEnabled(overridesOn);
        if (hasRemote)
            _provider.Remote["ab_variant_id"] = "remote";

        Assert.Equal(expected, _provider.GetString("ab_variant_id"));
    }

    [Fact]
    public void TypedReads_WithoutDefault_WarnWithTypeNameAndAnswerFallback()
    {
        // Nothing is registered, so these reads end at the fallback of their type. The warnings
        // name the .NET type (Boolean, Single, Int32), not the C# keyword.
        Assert.False(_provider.GetBool("show_interstitial"));
        Assert.Equal(0f, _provider.GetFloat("capping"));
        Assert.Equal(0, _provider.GetInt("interstitial_level"));
        Assert.Equal("", _provider.GetString("ab_test_id"));

        Assert.True(_log.Contains(LogLevel.Warning, "[RemoteConfig] No default registered for key 'show_interstitial' — using Boolean default."));
        Assert.True(_log.Contains(LogLevel.Warning, "[RemoteConfig] No default registered for key 'capping' — using Single default."));
        Assert.True(_log.Contains(LogLevel.Warning, "[RemoteConfig] No default registered for key 'interstitial_level' — using Int32 default."));
        Assert.True(_log.Contains(LogLevel.Warning, "[RemoteConfig] No default registered for key 'ab_test_id' — using String default."));
    }

    [Fact]
    public void SetDefaults_DuplicateAcrossAssets_WarnsOnceAndKeepsTheLast()
    {
        // The null in the middle must be skipped without ending the registration. The third asset
        // then repeats the key of the first, so true is replaced by false with a single warning.
        _provider.SetDefaults([Asset(showInterstitial: true), null, Asset(showInterstitial: false)]);

        Assert.False(_provider.GetBool("show_interstitial"));
        Assert.Equal(1, _log.Count(LogLevel.Warning, "[RemoteConfig] Duplicate default key 'show_interstitial' — keeping the last registered value."));
    }

    [Fact]
    public void SetOverrides_DuplicateKey_WarnsWithOverrideLabel()
    {
        // Values 1 and 2 share a key, so the later 2 wins, as with defaults. Only the word
        // "override" in the warning tells the two tables apart.
        _provider.SetOverrides([Asset(capping: 1), Asset(capping: 2)]);
        _provider.SetOverrideEnabled(true);

        Assert.Equal(2f, _provider.GetFloat("capping"));
        Assert.True(_log.Contains(LogLevel.Warning, "[RemoteConfig] Duplicate override key 'capping'"));
    }

    [Fact]
    public void SetDefaults_ReplacesEarlierRegistration()
    {
        _provider.SetDefaults([Asset(capping: 30)]);
        // The second call replaces the whole set instead of merging into it. It does not mention
        // capping, so the earlier 30 is gone and the read gives 0 with the missing-default
        // warning.
        _provider.SetDefaults([Asset(showInterstitial: true)]);

        Assert.Equal(0f, _provider.GetFloat("capping"));
        Assert.True(_log.Contains(LogLevel.Warning, "No default registered for key 'capping'"));
    }

    // A defaults asset authored without some of its lists used to fail the whole start-up.
    [Fact]
    public void SetDefaults_AssetWithMissingLists_ReadsThemAsEmpty()
    {
        var partial = new DefaultRemoteConfigSettings { bools = null, ints = null, strings = null, objects = null };
        // Only floats keeps the list it was constructed with. Reading 90 back shows that the null
        // lists beside it do not stop the registration.
        partial.floats!.Add(new FloatRemoteConfig { key = "capping", value = 90 });

        _provider.SetDefaults([partial]);

        Assert.Equal(90f, _provider.GetFloat("capping"));
    }

    [Fact]
    public void GetObject_RemoteJson_ParsesIntoNewObjectWithKey()
    {
        var fallback = new WhiteListDevice { key = "whitelist_cheat", deviceIds = ["default-id"] };
        _provider.SetDefaults([new DefaultRemoteConfigSettings { objects = [fallback] }]);
        // The JSON carries no key, so the provider has to set it from the name being read. The ids
        // must be exactly abc and def: "default-id" is neither kept nor merged in, and the
        // registered default is not the object returned.
        _provider.Remote["whitelist_cheat"] = "{\"deviceIds\":[\"abc\",\"def\"]}";

        var read = _provider.Get<WhiteListDevice>("whitelist_cheat");

        Assert.NotNull(read);
        Assert.NotSame(fallback, read);
        Assert.Equal("whitelist_cheat", read.key);
        Assert.Equal(["abc", "def"], read.deviceIds!);
    }

    /// <summary>
    /// The first text is malformed; the second is valid JSON but an array where an object is
    /// needed. Both must end in a warning and the registered instance itself, not an exception or a
    /// copy.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    public void GetObject_UnparsableRemoteJson_WarnsAndAnswersTheDefaultInstance(string json)
    {
        var fallback = new WhiteListDevice { key = "whitelist_cheat" };
        _provider.SetDefaults([new DefaultRemoteConfigSettings { objects = [fallback] }]);
        _provider.Remote["whitelist_cheat"] = json;

        Assert.Same(fallback, _provider.Get<WhiteListDevice>("whitelist_cheat"));
        Assert.True(_log.Contains(LogLevel.Warning, "[RemoteConfig] Failed to parse 'whitelist_cheat' as WhiteListDevice, using default value: "));
    }

    [Fact]
    public void GetObject_RemoteJsonWithTypeName_IsNotUsedToPickAType()
    {
        // The $type entry names a different class, yet the result must be the type argument of
        // Get, with deviceIds still read from the same text.
        _provider.Remote["whitelist_cheat"] = "{\"$type\":\"System.IO.FileInfo, System.IO\",\"deviceIds\":[\"x\"]}";

        var read = _provider.Get<WhiteListDevice>("whitelist_cheat");

        Assert.IsType<WhiteListDevice>(read);
        Assert.Equal(["x"], read!.deviceIds!);
    }

    [Fact]
    public void GetObject_OverrideEnabled_AnswersOverrideWithoutAskingTheBackEnd()
    {
        var overridden = new WhiteListDevice { key = "whitelist_cheat", deviceIds = ["debug"] };
        _provider.SetOverrides([new DefaultRemoteConfigSettings { objects = [overridden] }]);
        _provider.SetOverrideEnabled(true);
        // Broken on purpose: parsing this text would log "Failed to parse", so the absence of that
        // warning shows the override was answered first.
        _provider.Remote["whitelist_cheat"] = "{not json";

        Assert.Same(overridden, _provider.Get<WhiteListDevice>("whitelist_cheat"));
        Assert.False(_log.Contains(LogLevel.Warning, "Failed to parse"));
    }

    [Fact]
    public void GetObject_NothingRegisteredOrFetched_WarnsAndAnswersNull()
    {
        Assert.Null(_provider.Get<WhiteListDevice>("whitelist_cheat"));
        // The warning names the base type ARemoteObject, not the requested WhiteListDevice.
        Assert.True(_log.Contains(LogLevel.Warning, "[RemoteConfig] No default registered for key 'whitelist_cheat' — using ARemoteObject default."));
    }
}
