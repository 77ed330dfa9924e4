/*
 * Pins down the exact text that three analytics providers produce for each tracking call. The
 * Firebase and GameAnalytics providers are checked against JSON lines in a journal, the dummy
 * provider against a single log message. Each data table pairs a call, written as a lambda on the
 * shared base type, with its expected output, and a theory runs that call on a new provider.
 * Comparison is by whole string, so a change in key order, number format or spelling fails a case.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon;
using Quorlin.Mirabon.Analytics;

namespace Gyrmax.Tests.Sdk;

public sealed class AnalyticsWireFormTests : IDisposable
{
    /// <summary>
    /// A new fixture is made for each test case, because xUnit creates a new instance of the class
    /// for each, so lines from one case do not show up in another.
    /// </summary>
    private readonly JournalFixture _journal = new();

    public void Dispose() => _journal.Dispose();

    /// <summary>
    /// Runs the call and insists on exactly one journal line; a call that sends nothing or sends
    /// twice fails here, before the text is compared.
    /// </summary>
    private string Single(Action send)
    {
        send();
        return Assert.Single(_journal.Lines());
    }

    /// <summary>
    /// In the gacha case numbers stay JSON numbers, but the boolean becomes the text "True" and
    /// null stays null. An empty dictionary and a null one give the same line, with "params" left
    /// out. Ad revenue is sent as an ad_impression event: Revenue 0.02 becomes "value", the
    /// currency is USD although the impression names none, and neither the placement nor the
    /// country code is sent.
    /// </summary>
    public static TheoryData<Action<AAnalyticsProvider>, string> EventAnalyticsCases => new()
    {
        { p => p.TrackEvent("rate_popup_shown", new Dictionary<string, object?> { ["value"] = 12.5f }),
            "{\"sdk\":\"event-analytics\",\"call\":\"logEvent\",\"name\":\"rate_popup_shown\",\"params\":{\"value\":12.5}}" },
        { p => p.TrackEvent("gacha", new Dictionary<string, object?> { ["pool"] = "gold", ["count"] = 3, ["big"] = 5L, ["ratio"] = 0.25, ["first"] = true, ["none"] = null }),
            "{\"sdk\":\"event-analytics\",\"call\":\"logEvent\",\"name\":\"gacha\",\"params\":{\"pool\":\"gold\",\"count\":3,\"big\":5,\"ratio\":0.25,\"first\":\"True\",\"none\":null}}" },
        { p => p.TrackEvent("start", new Dictionary<string, object?>()),
            "{\"sdk\":\"event-analytics\",\"call\":\"logEvent\",\"name\":\"start\"}" },
        { p => p.TrackEvent("start", null),
            "{\"sdk\":\"event-analytics\",\"call\":\"logEvent\",\"name\":\"start\"}" },
        { p => p.TrackAdRevenue(new MirabonImpressionData { AdUnitId = "unit", NetworkName = "net", AdFormat = "REWARDED", Placement = "boost", Revenue = 0.02, CountryCode = "FR" }),
            "{\"sdk\":\"event-analytics\",\"call\":\"logEvent\",\"name\":\"ad_impression\",\"params\":{\"ad_platform\":\"AppLovin MAX\",\"ad_source\":\"net\",\"ad_format\":\"REWARDED\",\"ad_unit_name\":\"unit\",\"value\":0.02,\"currency\":\"USD\"}}" },
        { p => p.SetUserSegment("whales"),
            "{\"sdk\":\"event-analytics\",\"call\":\"setUserProperty\",\"name\":\"segment\",\"value\":\"whales\"}" },
        { p => p.SetUserId("u1"),
            "{\"sdk\":\"event-analytics\",\"call\":\"setUserId\",\"userId\":\"u1\"}" },
    };

    /// <summary>
    /// The provider is built inside the action, so a line written by its construction would count
    /// as well and break the single-line rule.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventAnalyticsCases))]
    public void FirebaseAnalyticsProvider_SendsTheWireForm(Action<AAnalyticsProvider> send, string line) =>
        Assert.Equal(line, Single(() => send(new FirebaseAnalyticsProvider())));

    /// <summary>
    /// These four calls are accepted without a throw and leave the journal empty, whereas
    /// GameAnalyticsProvider sends a line for the same kinds of call.
    /// </summary>
    [Fact]
    public void FirebaseAnalyticsProvider_GameSpecificOperations_SendNothing()
    {
        var provider = new FirebaseAnalyticsProvider();
        provider.TrackLevel(1, 2, 3);
        provider.TrackAdShow(MirabonAdType.Rewarded, "boost");
        provider.TrackTutorialStep("a", "b", 1);
        provider.TrackBusinessEvent("USD", 499, "pack", "p1", "shop");

        Assert.Empty(_journal.Lines());
    }

    /// <summary>
    /// A float "value" of 12.5 is sent, while an int 12 is dropped and the event goes out without a
    /// value. World, level, index and step numbers are padded to three digits, so world 3 and level
    /// 12 become world_003 and level_012. Scores are cut, not rounded: 95.7 gives 95 and 61.9 gives
    /// 61. Rewarded is spelled RewardedVideo, and the undefined ad type 7 maps to Undefined. For a
    /// mission the arguments 1, 2 and slotA form the event id; 4, "cat" and 3 are not sent.
    /// </summary>
    public static TheoryData<Action<AAnalyticsProvider>, string> GameAnalyticsCases => new()
    {
        { p => p.TrackEvent("rate_popup_shown", new Dictionary<string, object?> { ["value"] = 12.5f }),
            "{\"sdk\":\"game-analytics\",\"call\":\"design\",\"eventId\":\"rate_popup_shown\",\"value\":12.5}" },
        { p => p.TrackEvent("rate_popup_shown", new Dictionary<string, object?> { ["value"] = 12 }),
            "{\"sdk\":\"game-analytics\",\"call\":\"design\",\"eventId\":\"rate_popup_shown\"}" },
        { p => p.TrackLevel(3, 12, 95.7f),
            "{\"sdk\":\"game-analytics\",\"call\":\"progression\",\"status\":\"Complete\",\"progression01\":\"world_003\",\"progression02\":\"level_012\",\"score\":95}" },
        { p => p.TrackProgressionEvent("tutorial", "done", 61.9f),
            "{\"sdk\":\"game-analytics\",\"call\":\"progression\",\"status\":\"Complete\",\"progression01\":\"tutorial\",\"progression02\":\"done\",\"score\":61}" },
        { p => p.TrackNotificationConsent(false, 2.5f),
            "{\"sdk\":\"game-analytics\",\"call\":\"design\",\"eventId\":\"notification:consent:no\",\"value\":2.5}" },
        { p => p.TrackAdLoaded(MirabonAdType.Interstitial, "ad_break"),
            "{\"sdk\":\"game-analytics\",\"call\":\"ad\",\"action\":\"Loaded\",\"adType\":\"Interstitial\",\"network\":\"max\",\"placement\":\"ad_break\"}" },
        { p => p.TrackAdShow(MirabonAdType.Rewarded, "boost"),
            "{\"sdk\":\"game-analytics\",\"call\":\"ad\",\"action\":\"Show\",\"adType\":\"RewardedVideo\",\"network\":\"max\",\"placement\":\"boost\"}" },
        { p => p.TrackAdFailedShow(MirabonAdType.Banner, "shop"),
            "{\"sdk\":\"game-analytics\",\"call\":\"ad\",\"action\":\"FailedShow\",\"adType\":\"Banner\",\"network\":\"max\",\"placement\":\"shop\",\"error\":\"Unknown\"}" },
        { p => p.TrackAdFailedShow((MirabonAdType)7, "shop"),
            "{\"sdk\":\"game-analytics\",\"call\":\"ad\",\"action\":\"FailedShow\",\"adType\":\"Undefined\",\"network\":\"max\",\"placement\":\"shop\",\"error\":\"Unknown\"}" },
        { p => p.TrackAdRewardReceived("idle_cash"),
            "{\"sdk\":\"game-analytics\",\"call\":\"ad\",\"action\":\"RewardReceived\",\"adType\":\"RewardedVideo\",\"network\":\"max\",\"placement\":\"idle_cash\"}" },
        { p => p.TrackMissionCompleted(1, 4, 2, "slotA", 10f, "cat", 3),
            "{\"sdk\":\"game-analytics\",\"call\":\"design\",\"eventId\":\"world_001:idx_002:slotA\",\"value\":10.0}" },
        { p => p.TrackGeneratorStep(1, "gen7", 4, 10f),
            "{\"sdk\":\"game-analytics\",\"call\":\"design\",\"eventId\":\"world_001:gen7:step_004\",\"value\":10.0}" },
        { p => p.TrackNotificationMessage("daily", 3f),
            "{\"sdk\":\"game-analytics\",\"call\":\"design\",\"eventId\":\"notification:daily\",\"value\":3.0}" },
        { p => p.TrackTutorialStep("first_merge", "drag", 4f),
            "{\"sdk\":\"game-analytics\",\"call\":\"design\",\"eventId\":\"Tutorial:first_merge:drag\",\"value\":4.0}" },
        { p => p.TrackResourceSource("gold", "reward", "chest", 150f),
            "{\"sdk\":\"game-analytics\",\"call\":\"resource\",\"flow\":\"Source\",\"currency\":\"gold\",\"amount\":150.0,\"itemType\":\"reward\",\"itemId\":\"chest\"}" },
        { p => p.TrackResourceSink("gold", "upgrade", "gen", 20f),
            "{\"sdk\":\"game-analytics\",\"call\":\"resource\",\"flow\":\"Sink\",\"currency\":\"gold\",\"amount\":20.0,\"itemType\":\"upgrade\",\"itemId\":\"gen\"}" },
        { p => p.TrackBusinessEvent("USD", 499, "pack", "starter", "shop"),
            "{\"sdk\":\"game-analytics\",\"call\":\"business\",\"currency\":\"USD\",\"amount\":499,\"itemType\":\"pack\",\"itemId\":\"starter\",\"cartType\":\"shop\"}" },
        { p => p.SetUserSegment("whales"),
            "{\"sdk\":\"game-analytics\",\"call\":\"customDimension01\",\"value\":\"whales\"}" },
    };

    /// <summary>
    /// Same check as for Firebase, against the other provider's table; the journal is shared by
    /// both SDKs and each line names its own in "sdk".
    /// </summary>
    [Theory]
    [MemberData(nameof(GameAnalyticsCases))]
    public void GameAnalyticsProvider_SendsTheWireForm(Action<AAnalyticsProvider> send, string line) =>
        Assert.Equal(line, Single(() => send(new GameAnalyticsProvider())));

    /// <summary>
    /// The log form differs from the wire form. Level progress pads its numbers
    /// (world_003:level_007), but missions and generator steps do not (world_1, step_2). A
    /// completed mission puts a progression part and a design part into one message, joined by a
    /// bar. Whole floats lose their decimals, so 2f prints as 2, and 95.5 is kept in full where
    /// GameAnalytics would cut its score. For TrackEvent the name alone is logged, without its
    /// parameters.
    /// </summary>
    public static TheoryData<Action<AAnalyticsProvider>, string> DummyCases => new()
    {
        { p => p.TrackEvent("rate_popup_shown", new Dictionary<string, object?> { ["value"] = 1f }), "[Analytics] rate_popup_shown" },
        { p => p.SetUserSegment("default"), "[Analytics] user_segment:default" },
        { p => p.TrackLevel(3, 7, 95.5f), "[Analytics] progression:world_003:level_007 playtime=95.5" },
        { p => p.TrackProgressionEvent("a", "b", 2f), "[Analytics] progression:a:b playtime=2" },
        { p => p.TrackNotificationConsent(true, 1.5f), "[Analytics] notification:consent:yes playtime=1.5" },
        { p => p.TrackAdLoaded(MirabonAdType.Rewarded, "boost"), "[Analytics] ad:loaded:Rewarded:boost" },
        { p => p.TrackAdShow(MirabonAdType.Interstitial, "ad_break"), "[Analytics] ad:show:Interstitial:ad_break" },
        { p => p.TrackAdFailedShow(MirabonAdType.Banner, "x"), "[Analytics] ad:failed_show:Banner:x" },
        { p => p.TrackAdRewardReceived("idle_cash"), "[Analytics] ad:reward_received:idle_cash" },
        { p => p.TrackMissionCompleted(1, 2, 3, "slot", 4f, "cat", 5), "[Analytics] progression:world_1:level_2:slot | design:world_1:idx_3:slot playtime=4" },
        { p => p.TrackGeneratorStep(1, "g", 2, 3f), "[Analytics] world_1:generator_g:step_2 playtime=3" },
        { p => p.TrackNotificationMessage("daily", 3f), "[Analytics] notification:daily playtime=3" },
        { p => p.TrackTutorialStep("s", "t", 1f), "[Analytics] TUTORIAL:s:t playtime=1" },
        { p => p.TrackResourceSource("gold", "reward", "chest", 1.5f), "[Analytics] resource:source:gold:reward:chest amount=1.5" },
        { p => p.TrackResourceSink("gold", "upgrade", "gen", 2f), "[Analytics] resource:sink:gold:upgrade:gen amount=2" },
        { p => p.TrackBusinessEvent("USD", 499, "pack", "starter", "shop"), "[Analytics] business:USD:499:pack:starter:shop" },
    };

    /// <summary>
    /// Two outputs are checked: one Info entry with the exact message, and an empty journal, which
    /// shows that the dummy reaches neither of the SDKs.
    /// </summary>
    [Theory]
    [MemberData(nameof(DummyCases))]
    public void DummyAnalyticsProvider_LogsOneInfoLine(Action<AAnalyticsProvider> send, string line)
    {
        // The capture must be open before the provider is built and called, and it is closed when
        // the test ends so it does not collect entries of later tests.
        using var log = Log.Capture();

        send(new DummyAnalyticsProvider());

        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Info, entry.Level);
        Assert.Equal(line, entry.Message);
        Assert.Empty(_journal.Lines());
    }
}
