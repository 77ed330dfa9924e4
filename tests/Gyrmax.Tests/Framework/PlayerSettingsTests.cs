/*
 * Checks that PlayerSettingsService keeps three places in step: the PlayerSettingsModel, the sound
 * and haptics outputs, and the values saved in StoredPrefs. Start fetches the model and service
 * from the Injector, connects one SoundState to both outputs and initializes the service. A test
 * that needs stored values or a particular sound state must set them before calling Start.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

public sealed class PlayerSettingsTests : IDisposable
{
    private readonly GameHarness _harness;
    private readonly SoundState _sound = new();
    private readonly List<string> _changes = [];

    public PlayerSettingsTests()
    {
        _harness = new GameHarness();
    }

    public void Dispose()
    {
        _harness.Dispose();
    }

    private (PlayerSettingsService Service, PlayerSettingsModel Model) Start()
    {
        var model = Injector.Instance.Get<PlayerSettingsModel>();
        // Subscribed before Initialize, so a change event raised while the settings load would be
        // recorded too. The first-start test relies on this when it expects an empty list.
        model.Changed += () => _changes.Add("changed");
        var service = Injector.Instance.Get<PlayerSettingsService>();
        service.SoundManager = _sound;
        service.Haptics = _sound;
        Assert.True(service.Initialize().IsCompletedSuccessfully);
        return (service, model);
    }

    [Fact]
    public void FirstStart_EverythingOnAndFullVolume_AndNothingWritten()
    {
        // Everything is muted first, so the later checks prove that starting pushes the defaults
        // to the sound state and does not merely find it unmuted.
        _sound.SetMusicMuted(true);
        _sound.SetSfxMuted(true);
        _sound.SetUISoundsMuted(true);
        var (_, model) = Start();

        Assert.True(model.MusicEnabled && model.SfxEnabled && model.HapticsEnabled);
        Assert.Equal((1f, 1f), (model.MusicVolume, model.SfxVolume));
        Assert.False(_sound.MusicMuted || _sound.SfxMuted || _sound.UISoundsMuted);
        Assert.True(_sound.Enabled);
        Assert.Empty(_changes);
        Assert.False(StoredPrefs.HasKey("Music") || StoredPrefs.HasKey("Sfx") || StoredPrefs.HasKey("Haptics"));
    }

    [Fact]
    public void SfxOff_MutesEffectsAndUiSounds_Once()
    {
        var (service, model) = Start();
        service.SetSfxEnabled(false);
        // The repeated call must raise no second change event. Reading with -1 as the default
        // tells a stored 0 from a key that was never written.
        service.SetSfxEnabled(false);
        Assert.True(_sound.SfxMuted && _sound.UISoundsMuted);
        Assert.Equal(0, StoredPrefs.GetInt("Sfx", -1));
        Assert.False(model.SfxEnabled);
        Assert.Equal(["changed"], _changes);
    }

    /// <summary>
    /// The switch and the volume are separate values: setting 0.25 does not turn music back on, and
    /// turning it on restores 0.25 instead of full volume.
    /// </summary>
    [Fact]
    public void VolumeAndSwitch_OfOneChannel_NeverOverwriteEachOther()
    {
        var (service, model) = Start();
        service.SetMusicEnabled(false);
        service.SetMusicVolume(0.25f);
        Assert.False(model.MusicEnabled);
        Assert.Equal(0.25f, model.MusicVolume);

        service.SetMusicEnabled(true);
        Assert.Equal(0.25f, model.MusicVolume);
        Assert.Equal(0.25f, _sound.MusicVolume);
    }

    [Fact]
    public void VolumeStoredUnderTheSwitchKey_ByAnOlderBuild_IsMovedOnce()
    {
        // A float under the switch's key is taken as a volume. It moves to MusicVolumeKey and the
        // old key is removed, so the next start cannot read it as a switch, and music counts as
        // enabled.
        StoredPrefs.SetFloat("Music", 0.4f);
        var (_, model) = Start();
        Assert.Equal(0.4f, model.MusicVolume);
        Assert.True(model.MusicEnabled);
        Assert.Equal(0.4f, StoredPrefs.GetFloat(PlayerSettingsModel.MusicVolumeKey));
        Assert.False(StoredPrefs.HasKey("Music"));
    }

    /// <summary>
    /// Values are clamped when read, not rejected: -3 becomes 0 and 40 becomes 1. The last row is
    /// close to the largest float.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(40f, 1f)]
    [InlineData(3e38f, 1f)]
    public void StoredVolumeOutOfRange_IsReadWithinZeroToOne(float stored, float expected)
    {
        StoredPrefs.SetFloat(PlayerSettingsModel.MusicVolumeKey, stored);
        var (_, model) = Start();
        Assert.Equal(expected, model.MusicVolume);
    }
}
