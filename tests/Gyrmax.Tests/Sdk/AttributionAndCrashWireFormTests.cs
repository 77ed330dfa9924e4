/*
 * Compares what the attribution and crash providers emit with exact text, either JSON lines in the
 * vendor journal or entries in the game log. Each theory pairs a call on the abstract provider
 * with its expected line, so one test body covers several calls. Tests against the journal
 * initialize the provider first, then capture only the lines added by the call under test. The
 * dummy providers are used without initialization and are judged by the log alone. The journal,
 * the game harness and the Adjust provider are fields shared by the helpers and tests.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Mirabon;
using Quorlin.Mirabon.Crash;
using Quorlin.Mirabon.Mmp;
using Quorlin.Mirabon.Vendor;

namespace Gyrmax.Tests.Sdk;

public sealed class AttributionAndCrashWireFormTests : IDisposable
{
    private readonly GameHarness _game = new(fixedDelta: 0.25f);
    private readonly JournalFixture _journal = new();
    /// <summary>
    /// The level and segment tokens resurface as "lvl" and "seg" in the expected lines, because
    /// those two calls take their token from the settings. Purchases and plain events carry the
    /// token passed by the caller.
    /// </summary>
    private readonly AdjustProvider _adjust = new()
    {
        settings = new AdjustSettings { appToken = "app", levelAchievedEventToken = "lvl", customerSegmentEventToken = "seg" },
    };

    public void Dispose()
    {
        _journal.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Counts the journal lines, runs the action and returns only the tail, so lines written by an
    /// earlier Initialize don't count. The action must have journalled its output by the time it
    /// returns.
    /// </summary>
    private string[] Lines(Action send)
    {
        var before = _journal.Lines().Length;
        send();
        return _journal.Lines()[before..];
    }

    /// <summary>
    /// The level 12 is expected as the string "12" under callbackParams, while revenue stays a JSON
    /// number. The ad revenue case sets no currency on the impression, yet the line must say USD.
    /// </summary>
    public static TheoryData<Action<AMmpProvider>, string> AttributionCases => new()
    {
        { p => p.TrackLevelAchieved(12),
            "{\"sdk\":\"attribution\",\"call\":\"event\",\"token\":\"lvl\",\"callbackParams\":{\"adjust_level\":\"12\"}}" },
        { p => p.TrackIAPPurchase("buy", 4.99, "EUR", "order-7"),
            "{\"sdk\":\"attribution\",\"call\":\"event\",\"token\":\"buy\",\"revenue\":4.99,\"currency\":\"EUR\",\"deduplicationId\":\"order-7\"}" },
        { p => p.TrackCustomerSegment("colours", "b"),
            "{\"sdk\":\"attribution\",\"call\":\"event\",\"token\":\"seg\",\"callbackParams\":{\"af_param_1\":\"colours\",\"af_param_2\":\"b\"}}" },
        { p => p.TrackEvent("tutorial_done"),
            "{\"sdk\":\"attribution\",\"call\":\"event\",\"token\":\"tutorial_done\"}" },
        { p => p.SetUserId("u1"),
            "{\"sdk\":\"attribution\",\"call\":\"globalPartnerParameter\",\"key\":\"user_id\",\"value\":\"u1\"}" },
        { p => p.TrackAdRevenue(new MirabonImpressionData { AdUnitId = "unit", NetworkName = "net", Placement = "boost", Revenue = 0.02 }),
            "{\"sdk\":\"attribution\",\"call\":\"adRevenue\",\"source\":\"applovin_max_sdk\",\"revenue\":0.02,\"currency\":\"USD\",\"network\":\"net\",\"adUnit\":\"unit\",\"placement\":\"boost\"}" },
    };

    [Theory]
    [MemberData(nameof(AttributionCases))]
    public void AdjustProvider_Started_SendsTheWireForm(Action<AMmpProvider> send, string line)
    {
        _game.Await(_adjust.Initialize());

        Assert.Equal([line], Lines(() => send(_adjust)));
    }

    [Fact]
    public async Task AdjustProvider_Started_AnswersTheAdvertisingId() =>
        Assert.Equal("ad-id-1", await StartedAdjust().GetGoogleAdId());

    private AdjustProvider StartedAdjust()
    {
        _game.Await(_adjust.Initialize());
        return _adjust;
    }

    [Fact]
    public void AdjustProvider_NoHostWithin15RealSeconds_WarnsAndDropsEveryCall()
    {
        // Has to be replaced before Initialize, which waits for the host activity to appear.
        VendorSdks.CurrentActivityAvailable = static () => false;

        var start = _adjust.Initialize();
        // Brackets the 15 second limit: the start must still be pending after 14.5 seconds, and
        // eight more frames of 0.25 seconds let it finish by 16.5.
        _game.RunFor(14.5);
        Assert.False(start.IsCompleted);
        _game.Await(start, maxFrames: 8);

        Assert.True(_game.Log.Contains(LogLevel.Warning,
            "[AdjustProvider] currentActivity never became available — skipping Adjust init this session."));
        Assert.Empty(Lines(() =>
        {
            _adjust.TrackLevelAchieved(3);
            _adjust.TrackIAPPurchase("buy", 1, "USD", "o");
        }));
        // After an abandoned start the id request still completes, with null, so a caller awaiting
        // it does not hang.
        Assert.Null(_game.Await(_adjust.GetGoogleAdId()));
    }

    [Fact]
    public void FirebaseCrashlyticsProvider_SendsPropertiesAndExceptions()
    {
        var crash = new FirebaseCrashlyticsProvider();
        _game.Await(crash.Initialize());

        var lines = Lines(() =>
        {
            crash.SetUserProperty("segment", "default");
            crash.SetUserId("u1");
        });

        Assert.Equal(
        [
            "{\"sdk\":\"crash-reporting\",\"call\":\"setCustomKey\",\"key\":\"segment\",\"value\":\"default\"}",
            "{\"sdk\":\"crash-reporting\",\"call\":\"setUserId\",\"userId\":\"u1\"}",
        ], lines);
        // Read from the vendor object's state, because anything journalled during Initialize falls
        // before the lines counted above.
        Assert.True(VendorSdks.Crash.ReportUncaughtExceptionsAsFatal);
    }

    public static TheoryData<Action<AMmpProvider>, string> DummyCases => new()
    {
        { p => p.TrackEvent("tok"), "[MMP] tok" },
        { p => p.TrackIAPPurchase("buy", 4.99, "USD", "o-1"), "[MMP] buy revenue=4.99USD order=o-1" },
        { p => p.TrackLevelAchieved(12), "[MMP] adjust_level_achieved adjust_level=12" },
        { p => p.TrackCustomerSegment("t", "g"), "[MMP] af_customer_segment test=t group=g" },
    };

    [Theory]
    [MemberData(nameof(DummyCases))]
    public void DummyMmpProvider_LogsOneInfoLine(Action<AMmpProvider> send, string line)
    {
        // Assert.Single below demands exactly one entry, so anything logged while the harness was
        // set up has to go first.
        _game.Log.Clear();

        send(new DummyMmpProvider());

        var entry = Assert.Single(_game.Log.Entries);
        Assert.Equal((LogLevel.Info, line), (entry.Level, entry.Message));
    }

    [Fact]
    public void DummyCrashReportingProvider_LogsExceptionsAsErrors()
    {
        // The exception is never thrown and so has no stack trace, which makes its ToString
        // exactly the type name and message expected below.
        new DummyCrashReportingProvider().LogException(new InvalidOperationException("boom"));

        Assert.True(_game.Log.Contains(LogLevel.Error, "System.InvalidOperationException: boom"));
    }
}
