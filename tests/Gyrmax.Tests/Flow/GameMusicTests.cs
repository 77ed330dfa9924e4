/*
 * Tests the music from its shipped theme to the running game. The synthesis tests load the theme
 * through the content loader and build a clip from it, either as shipped or with one field
 * spoiled. The last test starts the whole game and watches the headless sound output while the
 * music setting is switched off and on.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Audio;
using Gyrmax.Tests.Meta.Views;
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

        // One chord fills one bar, so the length in seconds is chords times beats times 60 over
        // tempo. For example, 8 chords of 4 beats at tempo 96 last 20 seconds, and the clip holds
        // that many seconds of samples, with any fraction dropped.
        float bars = theme.chords.Length * theme.beatsPerBar * 60f / theme.tempo;
        Assert.Equal((int)(bars * theme.sampleRate), clip.Samples.Length);
        Assert.Equal(theme.peak, clip.Samples.Max(MathF.Abs), 3);
        Assert.True(theme.peak <= 0.3f, "the music must sit under the sound effects");
        // Every note has faded by the loop's end, and the first starts from silence: no click where the loop joins.
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"loop ends at {clip.Samples[^1]}");
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f, $"loop starts at {clip.Samples[0]}");
        // Not a drone: the loudness moves over the loop.
        float[] quarters = [.. Enumerable.Range(0, 4).Select(q => clip.Samples.Skip(q * clip.Samples.Length / 4).Take(clip.Samples.Length / 4).Max(MathF.Abs))];
        // The loudest sample of each quarter must pass 30% of the peak, so no quarter may fall
        // nearly silent; at a peak of 0.2 the bar is 0.06.
        Assert.All(quarters, q => Assert.True(q > theme.peak * 0.3f));
    }

    /// <summary>
    /// Each row spoils one field and names the field the error must report. The row with [60] and
    /// an empty chord shows that one empty chord is enough for refusal.
    /// </summary>
    public static TheoryData<Action<MusicTheme>, string> Broken => new()
    {
        { t => t.tempo = 0f, "tempo" },
        { t => t.chords = [], "chords" },
        { t => t.chords = [[60], []], "chords" },
        { t => t.peak = 1.5f, "peak" },
        { t => t.sampleRate = 100, "sampleRate" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void BrokenTheme_IsRefusedNamingTheField(Action<MusicTheme> breakIt, string field)
    {
        MusicTheme theme = Theme();
        breakIt(theme);

        var error = Assert.Throws<ContentException>(() => MusicSynth.Build(theme));
        // The quotes are part of the match, so the message must name the exact field and not just
        // contain the word.
        Assert.Contains($"field '{field}'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void RunningGame_PlaysTheTune_AndTheMusicSwitchSilencesAndResumesIt()
    {
        using var game = new MetaScreens();
        HeadlessSoundOutput speaker = game.Harness.Backend.HeadlessSound;
        Assert.Equal("music", speaker.Music?.Name);

        MetaScreens.Get<PlayerSettingsService>().SetMusicEnabled(false);
        Assert.Null(speaker.Music);
        MetaScreens.Get<PlayerSettingsService>().SetMusicEnabled(true);
        Assert.Equal("music", speaker.Music?.Name);
    }
}
