using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Saves;

/// <summary>
/// Every saved time at both ends of the calendar: the game starts, plays a minute, quits and starts again, the
/// currencies the player held are all there, and the time is still the saved one or repaired alone.
/// </summary>
public sealed class SavedTimeExtremesTests
{
    private const int PremiumId = 4;
    private const string Held = """{"m":7.7,"e":1}""";

    // The file, its text with {T} for the saved time as ticks and {O} as a date-time with offset, and the ends at
    // which the time is repaired, its file kept aside: the stamps of now, which never move back, and the next reset,
    // which would come never.
    public static readonly TheoryData<string, string, string> Records = new()
    {
        { "InventoryData.data", """{"InventoryData":{"Resources":{"1":{"m":1.0,"e":1},"4":{{HELD}}},"LastPassiveGain":{},"LastSaveTime":{T}}}""", "both" },
        { "InventoryData.data", """{"InventoryData":{"Resources":{"1":{"m":1.0,"e":1},"4":{{HELD}}},"LastPassiveGain":{"4":{T}},"LastSaveTime":639048528000000000}}""", "none" },
        { "Calendar.data", """{"Calendar":{"lastTime":{T},"streak":3}}""", "both" },
        { "BoostState.data", """{"BoostState":{"Boosts":{"0":{"EndTime":{T},"IsPermanent":false},"1":{"EndTime":{T},"IsPermanent":false}}}}""", "none" },
        { "PendingNotifications.data", """{"PendingNotifications":[{"id":"idle_full","title":"t","body":"b","fireTime":{T},"smallIconName":"icon_0","largeIconName":null,"intentData":""}]}""", "none" },
        { "daily_rewards.data", """{"daily_rewards":{"rewardIndex":1},"next_reset_utc":"{O}"}""", "last" },
        { "gacha_daily.data", """{"gacha_daily":{"rewardIndex":0},"next_reset_utc":"{O}"}""", "last" },
        { "mirabon_user_segmentation.json", """{"installDateUtc":"{O}","nRewardedWatched":0,"nPurchase":0,"revenueEverCents":0.0,"currentXP":0,"xpAtLastIAP":0,"xpAtLastRewarded":0,"lastResolvedDay":0}""", "none" },
        { "prefs.json", """{"RatePopup_LastDeclinedAtTicks":{"string":"{T}"}}""", "none" },
    };

    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    // The calendar's last tick in an inventory's save time stopped every launch with an out-of-range error.
    [Theory]
    [MemberData(nameof(Records))]
    public void ASavedTimeAtEitherEndOfTheCalendar_NeitherStopsTheGameNorLosesCurrency(string file, string template, string repairedAt)
    {
        foreach (DateTime end in new[] { DateTime.MinValue, DateTime.MaxValue })
        {
            bool repaired = repairedAt == "both" || (repairedAt == "last" && end == DateTime.MaxValue);
            using var folder = new TempFolder("gyrmax-saved-times");
            string text = template.Replace("{{HELD}}", Held, StringComparison.Ordinal)
                .Replace("{T}", end.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("{O}", new DateTimeOffset(end, TimeSpan.Zero).ToString("o", System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
            if (file != "InventoryData.data")
            {
                folder.Write("InventoryData.data", """{"InventoryData":{"Resources":{"4":{{HELD}}},"LastPassiveGain":{},"LastSaveTime":639048528000000000}}"""
                    .Replace("{{HELD}}", Held, StringComparison.Ordinal));
            }

            folder.Write(file, text);
            string where = $"{file} at {end:o}";
            using (var harness = new GameHarness(_ => Boot(), dataFolder: folder.Path))
            {
                Start(harness, where);
                Assert.True(repaired == Directory.GetFiles(folder.Path, file + ".bad-*").Length > 0, $"{where}: kept aside is not {repaired}");
                harness.RunFor(60);
                Assert.Equal(new BigNumber(77, 0), Get<InventoryModel>().GetResource(PremiumId, false));
                harness.Restart();
                Start(harness, where);
                harness.RunFor(5);
                Assert.Equal(new BigNumber(77, 0), Get<InventoryModel>().GetResource(PremiumId, false));
                // A damaged record is reported at error level as it is repaired; nothing else may fail.
                Assert.DoesNotContain(harness.Log.Entries, e => e.Level == LogLevel.Error && !e.Message.Contains("record repaired", StringComparison.Ordinal));
                Assert.True(Directory.GetFiles(folder.Path, "*.bad-*").Length <= 1, $"{where}: kept aside again");
                // The stamps of now are usable again: the time away is measured from them, the days counted on.
                Assert.False(SaturatingTime.IsCalendarEnd(Get<InventoryModel>().Data.LastSaveTime), where);
                Assert.False(SaturatingTime.IsCalendarEnd(Get<CalendarModel>().Data.lastTime), where);
                if (file == "Calendar.data")
                {
                    Assert.Equal(3, Get<CalendarModel>().Data.streak);
                }
            }
        }
    }

    private static void Boot()
    {
        TutorialsSeen.Mark();
        GameScenes.Boot();
    }

    private static void Start(GameHarness harness, string where)
    {
        var startUp = Get<StartUpModel>();
        harness.RunUntil(() =>
        {
            if (Get<PopupModel>().IsPopupOpen)
            {
                Get<PopupService>().RequestPopupCloseAll();
            }

            return startUp.IsReady || startUp.Failure is not null;
        }, 1500);
        Assert.True(startUp.Failure is null, $"{where}: {startUp.Failure}");
    }
}
