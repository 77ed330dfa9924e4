/*
 * Stands in for an attribution service by writing events, purchases, levels and segments to the
 * engine log. It needs no start: Initialize is already complete, and calls made before it are
 * logged too.
 */
using Gyrmax.Engine;
using System.Globalization;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Mmp;

/// <summary>Attribution without a service: events are logged at info level; there is no advertising id.</summary>
[ContentType]
public sealed class DummyMmpProvider : AMmpProvider
{
    public override Task Initialize() => Task.CompletedTask;

    public override void TrackEvent(string eventToken) => Log.Info("[MMP] " + eventToken);

    /// <summary>
    /// Ad revenue is dropped without a log line, and null data is accepted here.
    /// </summary>
    public override void TrackAdRevenue(MirabonImpressionData data)
    {
    }

    public override void SetUserId(string userId)
    {
    }

    public override Task<string?> GetGoogleAdId() => Task.FromResult<string?>(null);

    /// <summary>
    /// Revenue and currency are joined without a space, with a point as decimal separator: 1.99 and
    /// USD give "revenue=1.99USD".
    /// </summary>
    public override void TrackIAPPurchase(string eventToken, double revenue, string currencyCode, string orderId) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[MMP] {0} revenue={1}{2} order={3}", eventToken, revenue, currencyCode, orderId));

    public override void TrackLevelAchieved(int level) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[MMP] adjust_level_achieved adjust_level={0}", level));

    public override void TrackCustomerSegment(string testName, string groupId) =>
        Log.Info("[MMP] af_customer_segment test=" + testName + " group=" + groupId);
}
