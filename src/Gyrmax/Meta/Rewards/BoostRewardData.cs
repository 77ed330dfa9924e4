/*
 * Carries a boost type and a number of minutes as a reward, and turns them into a call to the
 * boost service when processed. The minutes double as the reward's amount, so code that scales
 * amounts changes the duration. Their sign selects between a timed and a permanent boost.
 */
using Zentrib.WembriTools.Runtime.Injection;
using System.Globalization;
using Newtonsoft.Json;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Vexo;

/// <summary>A revenue or rotation boost for some minutes; negative minutes make it permanent.</summary>
[ContentType]
public sealed class BoostRewardData : ARewardData
{
    [JsonProperty] private int _durationMinutes;
    [JsonProperty] private BoostType _boostType;

    [Inject] private BoostService _boostService = null!;

    /// <summary>
    /// Json.NET creates the object through this constructor and then fills the private fields
    /// marked JsonProperty.
    /// </summary>
    public BoostRewardData()
    {
    }

    public BoostRewardData(int durationMinutes, BoostType boostType)
    {
        _durationMinutes = durationMinutes;
        _boostType = boostType;
    }

    public int DurationMinutes => _durationMinutes;

    public BoostType BoostType => _boostType;

    public override RewardType GetRewardType() => RewardType.Inventory;

    public override string GetAnalyticsName() => string.Format(CultureInfo.InvariantCulture, "Boost_{0}", _boostType);

    public override void Process()
    {
        // Only negative values are permanent: -1 takes this branch, while 0 goes to the timed call
        // with a zero TimeSpan.
        if (_durationMinutes < 0)
        {
            _boostService.ActivatePermanentBoost(_boostType);
        }
        else
        {
            _boostService.ActivateBoost(_boostType, TimeSpan.FromMinutes(_durationMinutes));
        }
    }

    /// <summary>
    /// Compares the boost type alone, so a 5-minute and a permanent boost of one type match.
    /// </summary>
    public override bool MatchType(ARewardData other) => other is BoostRewardData boost && boost._boostType == _boostType;

    public override string GetName() => string.Format(CultureInfo.InvariantCulture, "{0} Boost", _boostType);

    public override string? GetSprite() => null;

    public override BigNumber GetAmount() => _durationMinutes;

    public override string GetGlyph() => string.Empty;

    public override void SetAmount(BigNumber value) => _durationMinutes = ManagerRewardData.ToInt(value);

    public override ARewardData Clone() => new BoostRewardData(_durationMinutes, _boostType);
}
