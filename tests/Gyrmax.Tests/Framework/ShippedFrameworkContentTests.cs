/*
 * Loads the real content files through the game's own content types and compares them with the
 * values the code expects. Each test asks for a fresh loader, so no loaded asset is handed from
 * one to another. A failure here means that a shipped file and the code's defaults or names have
 * drifted apart, and both sides need a look.
 */
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework;

/// <summary>The framework's shipped files under content/framework/ load and hold the defaults.</summary>
public class ShippedFrameworkContentTests
{
    /// <summary>
    /// Throws when no content folder is found, so a wrong working directory shows up as its own
    /// error and not as a failed comparison.
    /// </summary>
    private static ContentLoader Shipped() =>
        new(Gyrmax.Engine.ContentFolder.Locate() ?? throw new InvalidOperationException("No content folder."),
            ContentTypes.FromGameAssembly());

    [Fact]
    public void RewardAnimation_MatchesTheDefaults()
    {
        var shipped = Shipped().Load<RewardAnimSettings>("framework/reward_anim");
        var defaults = new RewardAnimSettings();
        // The large gain is there to bring the clamp into play, so the limits held in the file are
        // compared through the result.
        Assert.Equal(defaults.GetClampedCurrencyGain(1_000_000), shipped.GetClampedCurrencyGain(1_000_000));
        Assert.Equal((defaults.ScaleEase, defaults.DeflationEase, defaults.Variance), (shipped.ScaleEase, shipped.DeflationEase, shipped.Variance));
    }

    [Fact]
    public void Notifications_HoldAValidDailyReminder()
    {
        var entry = Assert.Single(Shipped().Load<NotificationSchedulerConfig>("framework/notifications").Entries);
        Assert.Equal("daily_reminder", entry.id);
        Assert.True(Zentrib.WembriTools.Runtime.CronString.IsValid(entry.cron!));
    }

    [Fact]
    public void Navigation_FallsBackToTheFadeCurtainWithItsTimings()
    {
        var fallback = Shipped().Load<NavigationSettings>("framework/navigation").FallbackTransition.data;
        Assert.Equal((CurtainViews.FadeToBlack, 0.3f, 0.5f, 0.3f),
            (fallback.viewPrefab, fallback.appearDuration, fallback.minDuration, fallback.disappearDuration));
    }

    // The start-up's curtain is looked up from the boot scene towards no scene; a level change starts from another
    // scene, so only the start-up gets the short curtain (it covers a black window, not a board).
    [Theory]
    [InlineData(Gyrmax.Engine.SceneManager.StartSceneName, null, "Start-up")]
    [InlineData("UI", LevelSceneBuilder.SceneName, "Any scene")]
    [InlineData(null, LevelSceneBuilder.SceneName, "Any scene")]
    public void Navigation_GivesOnlyTheStartUpItsShortCurtain(string? from, string? to, string expected)
    {
        var settings = Shipped().Load<NavigationSettings>("framework/navigation");
        // A null origin with a real target must still land on the general entry; only the boot
        // scene going towards null picks the start-up one.
        var transition = settings.GetSceneTransition(from, to);
        Assert.Equal(expected, transition.name);
        var data = transition.data;
        Assert.Equal(CurtainViews.FadeToBlack, data.viewPrefab);
        if (expected == "Start-up")
        {
            // The fallback lasts 0.3 + 0.5 + 0.3 = 1.1 seconds, so the start-up curtain has to
            // take less than that in total.
            Assert.True(Length(data) < Length(settings.FallbackTransition.data));
        }
    }

    private static float Length(TransitionData data) => data.appearDuration + data.minDuration + data.disappearDuration;
}
