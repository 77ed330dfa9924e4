using Newtonsoft.Json;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Vexo;

/// <summary>A gacha roll of a pool: grants each rolled result as manager cards or a manager level.</summary>
/// <remarks>
/// The merged results of a roll stay on the processed reward, which the granted bundle carries in
/// <see cref="BundleInfo.processedRewards"/> (and its consumed copies): the gacha popup reads them from the
/// bundle it shows (<see cref="TryGetRolledResults(IEnumerable{ARewardData}, out List{GachaFragmentResult})"/>),
/// so two pools in one bundle, or a roll granted without a popup, never put another roll's managers on screen.
/// </remarks>
[ContentType]
public sealed class GachaRewardData : ARewardData
{
    [JsonProperty] private GachaPoolSettings? _pool;

    private bool _rolled;

    public GachaRewardData()
    {
    }

    public GachaRewardData(GachaPoolSettings? pool)
    {
        _pool = pool;
    }

    public GachaPoolSettings? Pool => _pool;

    /// <summary>The merged result of this object's last roll, one entry per manager.</summary>
    [JsonIgnore]
    public List<GachaFragmentResult> RolledResults { get; private set; } = [];

    public override RewardType GetRewardType() => RewardType.Inventory;

    public override string GetAnalyticsName() => "Gacha_" + (_pool?.Name ?? "null");

    public override void Process()
    {
        if (_pool == null)
        {
            return;
        }
        var merged = new List<GachaFragmentResult>();
        foreach (var result in _pool.RollMultiFragment())
        {
            Grant(result);
            Merge(merged, result);
        }
        RolledResults = merged;
        _rolled = true;
    }

    /// <summary>The managers a shown bundle's gacha rolls granted, merged by manager; false when it rolled none.</summary>
    public static bool TryGetRolledResults(BundleInfo info, out List<GachaFragmentResult> results) =>
        TryGetRolledResults(info.processedRewards, out results);

    /// <summary>Merges the results of every gacha roll among processed rewards, in roll order.</summary>
    public static bool TryGetRolledResults(IEnumerable<ARewardData>? processed, out List<GachaFragmentResult> results)
    {
        results = [];
        var rolled = false;
        foreach (var gacha in processed?.OfType<GachaRewardData>() ?? [])
        {
            rolled |= gacha._rolled;
            foreach (var result in gacha.RolledResults)
            {
                Merge(results, result);
            }
        }
        return rolled;
    }

    public override bool MatchType(ARewardData other) => other is GachaRewardData gacha && ReferenceEquals(gacha._pool, _pool);

    public override string GetName() => _pool?.NameKey ?? string.Empty;

    public override string? GetSprite() => _pool?.Icon;

    /// <summary>Always one roll, whatever the bundle multiplier.</summary>
    public override BigNumber GetAmount() => BigNumber.One;

    public override string GetGlyph() => _pool?.IconGlyph ?? string.Empty;

    public override void SetAmount(BigNumber value)
    {
    }

    /// <summary>Same pool; a clone of a rolled reward carries its roll, so the bundle a popup consumes still shows it.</summary>
    public override ARewardData Clone() => new GachaRewardData(_pool) { RolledResults = [.. RolledResults], _rolled = _rolled };

    // A result with a level can also carry cards, handed over from slots that found no candidate:
    // both are granted, so the popup never shows cards the roster did not receive.
    private static void Grant(GachaFragmentResult result)
    {
        if (result.targetLevel > 0)
        {
            new ManagerRewardData(result.managerId, 0, result.targetLevel).Process();
            if (result.fragmentCount > 0)
            {
                new ManagerRewardData(result.managerId, result.fragmentCount, 0).Process();
            }
            return;
        }
        new ManagerRewardData(result.managerId, result.fragmentCount, 0).Process();
    }

    private static void Merge(List<GachaFragmentResult> merged, GachaFragmentResult result)
    {
        for (var i = 0; i < merged.Count; i++)
        {
            if (merged[i].managerId == result.managerId)
            {
                var entry = merged[i];
                entry.fragmentCount += result.fragmentCount;
                entry.targetLevel = Math.Max(entry.targetLevel, result.targetLevel);
                merged[i] = entry;
                return;
            }
        }
        merged.Add(result);
    }
}
