using Gyrmax.Engine;
using Gyrmax.Engine.Audio;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Newtonsoft.Json;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Flow;

/// <summary>The workshop tune: synthesised from its notes, quiet, looping without a click, and silenced by the settings' switch.</summary>
public sealed class GameMusicTests
{
    private static MusicTheme Theme() => new ContentLoader(ContentFolder.Locate()!, ContentTypes.FromGameAssembly()).Load<MusicTheme>(MusicTheme.File);

    [Fact]
    public void ShippedTheme_MakesAQuietLoopOfItsBars_ThatEndsWhereItStarts()
    {
        MusicTheme theme = Theme();
        AudioClip clip = MusicSynth.Build(theme);

        float bars = theme.chords.Length * theme.beatsPerBar * 60f / theme.tempo;
        Assert.Equal((int)(bars * theme.sampleRate), clip.Samples.Length);
        Assert.Equal(theme.peak, clip.Samples.Max(MathF.Abs), 3);
        Assert.True(theme.peak <= 0.3f, "the music must sit under the sound effects");
        // Every note has faded by the loop's end, and the first starts from silence: no click where the loop joins.
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"loop ends at {clip.Samples[^1]}");
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f, $"loop starts at {clip.Samples[0]}");
        // Not a drone: the loudness moves over the loop.
        float[] quarters = [.. Enumerable.Range(0, 4).Select(q => clip.Samples.Skip(q * clip.Samples.Length / 4).Take(clip.Samples.Length / 4).Max(MathF.Abs))];
        Assert.All(quarters, q => Assert.True(q > theme.peak * 0.3f));
    }

    public static TheoryData<Action<MusicTheme>, string> Broken => new()
    {
        { t => t.tempo = 0f, "tempo" },
        { t => t.chords = [], "chords" },
        { t => t.chords = [[60], []], "chords" },
        { t => t.peak = 1.5f, "peak" },
        { t => t.sampleRate = 100, "sampleRate" },
        { t => t.beatsPerBar = 100_000, "chords" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void BrokenTheme_IsRefusedNamingTheField(Action<MusicTheme> breakIt, string field)
    {
        MusicTheme theme = Theme();
        breakIt(theme);

        var error = Assert.Throws<ContentException>(() => MusicSynth.Build(theme));
        Assert.Contains($"field '{field}'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void RunningGame_PlaysTheTune_AndTheMusicSwitchSilencesAndResumesIt()
    {
        using var game = new MetaScreens();
        HeadlessSoundOutput speaker = game.Harness.Backend.HeadlessSound;
        Finished();
        game.Harness.RunFrame();
        Assert.Equal("music", speaker.Music?.Name);

        MetaScreens.Get<PlayerSettingsService>().SetMusicEnabled(false);
        Assert.Null(speaker.Music);
        MetaScreens.Get<PlayerSettingsService>().SetMusicEnabled(true);
        Assert.Equal("music", speaker.Music?.Name);
    }

    // A short copy of the shipped theme in a content folder of its own; every host starts with no clip made, so no
    // earlier test's clip can be found.
    private static MusicTheme WriteTheme(TempFolder content, Action<MusicTheme> change)
    {
        MusicTheme theme = Theme();
        theme.chords = theme.chords[..2];
        change(theme);
        Directory.CreateDirectory(content.File("theme"));
        content.Write(MusicTheme.File + ContentLoader.FileExtension, JsonConvert.SerializeObject(theme));
        return theme;
    }

    // Blocks until the worker is done, so that the next frame finds the clip (or the failure).
    private static Task<AudioClip> Finished()
    {
        Task<AudioClip> made = GameMusic.Synthesis!;
        ((IAsyncResult)made).AsyncWaitHandle.WaitOne();
        return made;
    }

    private static GameMusic Music(TempFolder content) => new SceneObject("Music").AddComponent<GameMusic>(m => m.ContentRoot = content.Path);

    [Fact]
    public void Music_IsMadeAside_AndStartsOnTheFrameThatFindsIt_OnlyIfStillWanted()
    {
        using var harness = new GameHarness();
        using var content = new TempFolder("gyrmax-music");
        HeadlessSoundOutput speaker = harness.Backend.HeadlessSound;
        MusicTheme theme = WriteTheme(content, _ => { });
        GameMusic music = Music(content);

        // Stopped before it is made: the start is forgotten, the clip is still kept.
        music.Play();
        Assert.Null(speaker.Music);
        music.Stop();
        Finished();
        harness.RunFrame();
        Assert.Null(speaker.Music);

        // The same theme again, even from another scene's music: the kept clip plays at once, sample for sample what
        // this thread would make.
        Music(content).Play();
        AudioClip clip = Assert.IsType<AudioClip>(speaker.Music);
        Assert.Equal(MusicSynth.Build(theme).Samples, clip.Samples);

        // A changed theme makes a new clip; the old one plays until the frame that finds it.
        MusicTheme slower = WriteTheme(content, t => t.tempo = 61f);
        music.Play();
        Finished();
        Assert.Same(clip, speaker.Music);
        harness.RunFrame();
        Assert.Equal(MusicSynth.Build(slower).Samples, speaker.Music?.Samples);
    }

    public static TheoryData<Action<MusicTheme>, Type, string> Unmakeable => new()
    {
        // Refused by the theme's checks, which name the field.
        { t => t.peak = 1.5f, typeof(ContentException), "field 'peak'" },
        // Bars times beats past what an int holds: refused as too long a loop, not tried.
        { t => t.beatsPerBar = int.MaxValue, typeof(ContentException), "field 'chords'" },
    };

    [Theory]
    [MemberData(nameof(Unmakeable))]
    public void ThemeThatMakesNoTune_IsLoggedOnTheFrameThatFindsIt_AndTheGamePlaysOnSilent(Action<MusicTheme> breakIt, Type failure, string named)
    {
        using var harness = new GameHarness();
        using var content = new TempFolder("gyrmax-music");
        WriteTheme(content, breakIt);

        Music(content).Play();
        Exception cause = Finished().Exception!.GetBaseException();
        harness.RunFrame();
        harness.RunFrame();

        Assert.IsType(failure, cause);
        Assert.Contains(named, cause.Message, StringComparison.Ordinal);
        Assert.Null(harness.Backend.HeadlessSound.Music);
        LogEntry error = Assert.Single(harness.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal("[Music] The tune of theme/music.json could not be made, the game plays silent: " + cause.Message, error.Message);
    }
}
