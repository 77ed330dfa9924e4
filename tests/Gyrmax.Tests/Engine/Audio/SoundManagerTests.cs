/*
 * Checks how the mixer turns channel settings into what reaches the output device, and that the
 * built-in sounds are usable. Each test gets a fresh SoundManager over a headless device that
 * records played sounds in order and holds the current music, so assertions read the device and
 * not the mixer.
 */
using Gyrmax.Engine.Audio;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Audio;

public class SoundManagerTests
{
    private readonly HeadlessSoundOutput _device = new();
    private readonly SoundManager _mixer;
    private readonly AudioClip _clip = new("beep", new float[100]);

    public SoundManagerTests() => _mixer = new SoundManager(_device);

    [Fact]
    public void Play_MutedChannel_IsSilent_OtherChannelsStillPlay()
    {
        _mixer.SetMuted(AudioChannel.Sfx, true);
        _mixer.Play(_clip, AudioChannel.Sfx);
        _mixer.Play(_clip, AudioChannel.Ui);
        Assert.Single(_device.Played);
    }

    [Fact]
    public void Play_VolumeIsChannelTimesScale_Clamped()
    {
        _mixer.SetVolume(AudioChannel.Sfx, 0.5f);
        _mixer.Play(_clip, AudioChannel.Sfx, 0.5f);
        _mixer.SetVolume(AudioChannel.Ui, 7f);
        _mixer.Play(_clip, AudioChannel.Ui, 2f);
        // 0.5 × 0.5 gives 0.25. The second sound asks for volume 7 at scale 2 and must reach the
        // device as 1.
        Assert.Equal(0.25f, _device.Played[0].Volume, 5);
        Assert.Equal(1f, _device.Played[1].Volume, 5);
    }

    [Fact]
    public void Music_MuteStopsTheTrack_UnmuteResumesIt_AtTheChannelVolume()
    {
        var song = new AudioClip("song", new float[10]);
        _mixer.SetVolume(AudioChannel.Music, 0.4f);
        _mixer.PlayMusic(song);
        Assert.Same(song, _device.Music);

        // The mixer has to remember the song while muted: the device's track is cleared, and
        // unmuting alone brings the same clip back without another PlayMusic call.
        _mixer.SetMuted(AudioChannel.Music, true);
        Assert.Null(_device.Music);
        _mixer.SetMuted(AudioChannel.Music, false);
        Assert.Same(song, _device.Music);
        Assert.Equal(0.4f, _device.MusicVolume, 5);
    }

    [Fact]
    public void ProceduralSounds_AreAudibleAndNeverClip()
    {
        using var unhosted = new Unhosted();
        foreach (AudioClip clip in new[] { ProceduralSounds.Tap, ProceduralSounds.Merge, ProceduralSounds.Collect, ProceduralSounds.LevelComplete })
        {
            // The largest absolute sample decides both limits: below 0.5 a sound would be too
            // faint, and above 1 it would clip.
            float peak = clip.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.5f, 1f);
            Assert.InRange(clip.Duration, 0.03f, 2f);
        }

        // Two reads must give the same clip, so a sound is not built anew each time it is used.
        Assert.Same(ProceduralSounds.Tap, ProceduralSounds.Tap);
    }
}
