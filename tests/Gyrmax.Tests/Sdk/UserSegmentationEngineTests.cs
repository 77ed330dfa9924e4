/*
 * Checks how saved player counters and the days since install select one row of a segmentation
 * table, and how the getters, counter updates and save file behave around that choice. The engine
 * and the debug clock offset are static, so both are cleared before and after each test. Most
 * selection tests go through LoadOnDay, which writes a save file, sets the clock and calls Load;
 * the result is then read with GetSegmentName. Row order matters: candidates come first and the
 * last row is the fallback.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Newtonsoft.Json;
using Quorlin.Mirabon.Segmentation;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Sdk;

public sealed class UserSegmentationEngineTests : IDisposable
{
    /// <summary>
    /// Half an hour before midnight UTC, so the calendar date changes soon after install. The Utc
    /// kind is what gives the saved date its trailing Z.
    /// </summary>
    private static readonly DateTime Install = new(2026, 3, 10, 23, 30, 0, DateTimeKind.Utc);
    private readonly GameHarness _game;

    public UserSegmentationEngineTests()
    {
        UserSegmentationEngine.Unload();
        _game = new GameHarness(startUtc: Install);
        // The clock must stand still while frames run, so that a first Load stamps exactly Install
        // and the day counts stay whole.
        _game.AdvanceClockWithFrames = false;
        // Tests write to SavePath before the engine has run, and File.WriteAllText does not create
        // a missing folder.
        Directory.CreateDirectory(_game.DataFolder);
        CustomDateTime.Offset = TimeSpan.Zero;
    }

    public void Dispose()
    {
        UserSegmentationEngine.Unload();
        CustomDateTime.Offset = TimeSpan.Zero;
        _game.Dispose();
    }

    private string SavePath => Path.Combine(_game.DataFolder, UserSegmentationEngine.SaveFileName);

    private static UserSegmentationSettings Table(params UserSegmentationRow[] rows)
    {
        var settings = new UserSegmentationSettings();
        settings.SetRows(rows);
        return settings;
    }

    /// <summary>
    /// Without criteria the row keeps its default values. The single-criterion cases depend on
    /// those defaults letting a row match.
    /// </summary>
    private static UserSegmentationRow Row(string name, Action<UserSegmentationRow>? criteria = null)
    {
        var row = new UserSegmentationRow { segmentName = name };
        criteria?.Invoke(row);
        return row;
    }

    /// <summary>Starts a run <paramref name="days"/> after install with the given saved counters.</summary>
    private void LoadOnDay(int days, UserSegmentationSettings table, Action<UserSegmentationData>? counters = null)
    {
        // The file and the clock must both be in place before Load, which reads the counters and
        // resolves the row in the same call.
        var saved = new UserSegmentationData { installDateUtc = Install };
        counters?.Invoke(saved);
        File.WriteAllText(SavePath, JsonConvert.SerializeObject(saved));
        _game.Clock.Set(Install.AddDays(days));
        UserSegmentationEngine.Load(table, "VLKD");
    }

    [Fact]
    public void Load_InstallDay_ChoosesTheFallbackRowWhateverTheCounters()
    {
        // "anyone" has no criteria, so only the install-day rule can pass it over. The 50 watched
        // ads must not change that.
        var table = Table(Row("anyone"), Row("fallback"));

        LoadOnDay(0, table, d => d.nRewardedWatched = 50);

        Assert.Equal("fallback", UserSegmentationEngine.GetSegmentName());
    }

    [Theory]
    [InlineData(2.5f, "fallback")]
    [InlineData(2f, "watcher")]
    public void Load_AverageDailyRewarded_ComparesWatchedPerDaySinceInstall(float required, string expected)
    {
        // Installed 23:30 on day 0: three calendar days later is day 3 whatever the hour.
        var table = Table(Row("watcher", r => r.averageDailyRewardedAtLeast = required), Row("fallback"));

        // 7 watched over 3 days is about 2.33 a day, which reaches 2 but not 2.5.
        LoadOnDay(3, table, d => d.nRewardedWatched = 7);

        Assert.Equal(expected, UserSegmentationEngine.GetSegmentName());
    }

    /// <summary>
    /// Each entry sets one criterion, the counters it is tested against and whether the row should
    /// match. Game and platform ignore case. Thresholds are inclusive: 499 cents meets 4.99 but not
    /// 5, and an XP gain of 30 - 20 = 10 meets 10 but not 11. An infinite daily average can't be
    /// reached, even with 1000 ads.
    /// </summary>
    public static TheoryData<Action<UserSegmentationRow>, Action<UserSegmentationData>, bool> Criteria => new()
    {
        { r => r.game = "vlkd", _ => { }, true },
        { r => r.game = "OTHER", _ => { }, false },
        { r => r.platform = "editor", _ => { }, true },
        { r => r.platform = "Android", _ => { }, false },
        { r => r.iapRevenueEverAtLeast = 4.99f, d => d.revenueEverCents = 499, true },
        { r => r.iapRevenueEverAtLeast = 5f, d => d.revenueEverCents = 499, false },
        { r => r.iapCountEverAtLeast = 2, d => d.nPurchase = 2, true },
        { r => r.iapCountEverAtLeast = 3, d => d.nPurchase = 2, false },
        { r => r.minXpSinceLastIAP = 10, d => { d.currentXP = 30; d.xpAtLastIAP = 20; }, true },
        { r => r.minXpSinceLastRewarded = 11, d => { d.currentXP = 30; d.xpAtLastRewarded = 20; }, false },
        { r => r.averageDailyRewardedAtLeast = float.PositiveInfinity, d => d.nRewardedWatched = 1000, false },
    };

    [Theory]
    [MemberData(nameof(Criteria))]
    public void Match_EachCriterion_PassesOnlyWhenMet(Action<UserSegmentationRow> criterion, Action<UserSegmentationData> counters, bool matches)
    {
        var table = Table(Row("candidate", criterion), Row("fallback"));

        // Day 1 is the earliest day on which criteria count, since day 0 gives the fallback row.
        // It also makes the daily average equal to the total watched.
        LoadOnDay(1, table, counters);

        Assert.Equal(matches ? "candidate" : "fallback", UserSegmentationEngine.GetSegmentName());
    }

    [Fact]
    public void Load_SingleRowTableAndEmptyTable_GiveThatRowAndTheEmptyName()
    {
        UserSegmentationEngine.Load(Table(Row("default")), "VLKD");
        Assert.Equal("default", UserSegmentationEngine.GetSegmentName());

        // A second Load replaces the resolved row without an Unload between. With no rows there is
        // nothing to fall back on, so the getters answer an empty name, no offers and 0.
        UserSegmentationEngine.Load(Table(), "VLKD");
        Assert.Equal("", UserSegmentationEngine.GetSegmentName());
        Assert.Empty(UserSegmentationEngine.GetRewardedOffers());
        Assert.Equal(0f, UserSegmentationEngine.GetCapping(1));
    }

    [Fact]
    public void Getters_ReadTheResolvedRow()
    {
        var row = Row("default", r =>
        {
            // Id 1 appears twice and the first entry wins, giving 45 and not 99. An id that is
            // absent, or a null list as for multipliers below, reads as 0.
            r.cappings = [new IdFloatPair { id = 1, value = 45 }, new IdFloatPair { id = 1, value = 99 }];
            r.multipliers = null;
            r.productOffers = ["starter"];
        });

        UserSegmentationEngine.Load(Table(row), "VLKD");

        Assert.Equal(45f, UserSegmentationEngine.GetCapping(1));
        Assert.Equal(0f, UserSegmentationEngine.GetCapping(2));
        Assert.Equal(0f, UserSegmentationEngine.GetMultiplier(1));
        Assert.Equal(["starter"], UserSegmentationEngine.GetProductOffers());
    }

    [Fact]
    public void Save_WritesTheCountersInOrderWithAnIsoUtcInstallDate()
    {
        UserSegmentationEngine.Load(Table(Row("default")), "VLKD");
        UserSegmentationEngine.OnRewardedWatched();
        UserSegmentationEngine.OnPurchase(499);

        var text = File.ReadAllText(SavePath);
        // The whole text is compared, so renaming or reordering a saved field breaks this test.
        // Revenue is a floating-point number of cents, hence 499.0. The file is read straight
        // after the updates, so they must have been written by then.
        Assert.Equal(
            "{\"installDateUtc\":\"2026-03-10T23:30:00Z\",\"nRewardedWatched\":1,\"nPurchase\":1,\"revenueEverCents\":499.0," +
            "\"currentXP\":0,\"xpAtLastIAP\":0,\"xpAtLastRewarded\":0,\"lastResolvedDay\":0}",
            text);
    }

    [Fact]
    public void Load_ForwardDebugOffsetAtFirstStart_GivesNegativeDaysAndTheFallback()
    {
        CustomDateTime.Offset = TimeSpan.FromDays(5);
        var table = Table(Row("anyone"), Row("fallback"));

        UserSegmentationEngine.Load(table, "VLKD");

        // The install stamp includes the debug offset but the day count uses the clock without it:
        // 10 March minus 15 March gives -5. A negative day is treated like install day, so
        // "anyone" is passed over.
        Assert.Equal(Install.AddDays(5), UserSegmentationEngine.Data!.installDateUtc);
        Assert.Equal(-5, UserSegmentationEngine.Data.lastResolvedDay);
        Assert.Equal("fallback", UserSegmentationEngine.GetSegmentName());
    }

    // The damaged counters (purchases among them) used to be overwritten and lost.
    [Fact]
    public void Load_DamagedSaveFile_WarnsKeepsItAsideAndStartsFreshCounters()
    {
        File.WriteAllText(SavePath, "{ nope");

        UserSegmentationEngine.Load(Table(Row("default")), "VLKD");

        // The end of the kept file's name varies, so it is found by pattern. Exactly one copy must
        // exist, holding the damaged text unchanged.
        var aside = Assert.Single(Directory.GetFiles(_game.DataFolder, UserSegmentationEngine.SaveFileName + ".bad-*"));
        Assert.Equal("{ nope", File.ReadAllText(aside));
        // The warning is the segmentation's own; the kept copy is named on a line of its own.
        Assert.True(_game.Log.Contains(LogLevel.Warning, "[UserSegmentationEngine] Failed to load save file, resetting: "));
        Assert.Equal(0, _game.Log.Count(LogLevel.Error, "UserSegmentationEngine"));
        Assert.True(_game.Log.Contains(LogLevel.Warning, "is kept as " + aside));
        Assert.Equal(0, UserSegmentationEngine.Data!.nRewardedWatched);
        // Load has already written fresh counters to the normal path, without waiting for a first
        // update.
        Assert.StartsWith("{\"installDateUtc\":\"2026-03-10T23:30:00Z\",\"nRewardedWatched\":0", File.ReadAllText(SavePath), StringComparison.Ordinal);
    }

    [Fact]
    public void Updates_BeforeLoad_AreIgnored()
    {
        // With no data loaded the updates must neither throw nor create a save file, which would
        // otherwise look like an earlier run to the next Load.
        UserSegmentationEngine.OnRewardedWatched();
        UserSegmentationEngine.OnPurchase(100);
        UserSegmentationEngine.OnXPChanged(5);

        Assert.Null(UserSegmentationEngine.Data);
        Assert.False(File.Exists(SavePath));
        Assert.Equal("", UserSegmentationEngine.GetSegmentName());
    }

    [Fact]
    public void Reset_DeletesTheFileAndForgetsTheRow()
    {
        UserSegmentationEngine.Load(Table(Row("default")), "VLKD");

        UserSegmentationEngine.Reset();

        Assert.False(File.Exists(SavePath));
        Assert.Equal("", UserSegmentationEngine.GetSegmentName());
    }
}
