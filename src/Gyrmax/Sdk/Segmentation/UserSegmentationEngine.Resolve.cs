/*
 * Picks the player's segment row from the table and the saved counters. Load calls Resolve once
 * _data is filled and saves afterwards, which also stores lastResolvedDay. Rows are tried in table
 * order and the first that Match accepts wins; the last row is taken without testing its criteria.
 */
namespace Quorlin.Mirabon.Segmentation;

public static partial class UserSegmentationEngine
{
    private static void Resolve(UserSegmentationSettings? settings, string gameId)
    {
        if (_data == null)
            return;
        var rows = settings?.Rows;
        if (rows == null || rows.Count == 0)
        {
            _resolvedRow = null;
            return;
        }

        // The install date comes from the game clock, the day count from the device clock.
        var day = (int)(DeviceUtcNow().Date - _data.installDateUtc.Date).TotalDays;
        // A saved day alone does not skip the work: after Unload the row is null and must be
        // resolved again.
        if (day == _data.lastResolvedDay && _resolvedRow != null)
            return;
        _data.lastResolvedDay = day;

        // On the install day, or with a device clock behind it, there is no average to divide for,
        // so the last row applies.
        if (day > 0)
        {
            // The cast keeps the fraction: 7 ads over 2 days give 3.5.
            var average = _data.nRewardedWatched / (float)day;
            for (var i = 0; i < rows.Count - 1; i++)
            {
                if (Match(rows[i], gameId, average))
                {
                    _resolvedRow = rows[i];
                    return;
                }
            }
        }
        _resolvedRow = rows[^1];
    }

    private static bool Match(UserSegmentationRow row, string gameId, float averageDailyRewarded)
    {
        var data = _data!;
        if (row == null)
            return false;
        if (!string.IsNullOrEmpty(row.game) && !string.Equals(row.game, gameId, StringComparison.OrdinalIgnoreCase))
            return false;
        if (!string.IsNullOrEmpty(row.platform) && !string.Equals(row.platform, CurrentPlatform, StringComparison.OrdinalIgnoreCase))
            return false;
        if (!NotSet.IsFloat(row.iapCountEverAtLeast) && data.nPurchase < row.iapCountEverAtLeast)
            return false;
        // Revenue is stored in cents but compared in whole units: 499 is tested as 4.99.
        if (!NotSet.IsFloat(row.iapRevenueEverAtLeast) && data.revenueEverCents / 100.0 < row.iapRevenueEverAtLeast)
            return false;
        if (!NotSet.IsInt(row.minXpSinceLastIAP) && data.currentXP - data.xpAtLastIAP < row.minXpSinceLastIAP)
            return false;
        if (!NotSet.IsFloat(row.averageDailyRewardedAtLeast) && averageDailyRewarded < row.averageDailyRewardedAtLeast)
            return false;
        if (!NotSet.IsInt(row.minXpSinceLastRewarded) && data.currentXP - data.xpAtLastRewarded < row.minXpSinceLastRewarded)
            return false;
        return true;
    }
}
