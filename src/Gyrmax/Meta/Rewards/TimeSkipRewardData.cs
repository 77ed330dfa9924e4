using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using System.Globalization;
using Newtonsoft.Json;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Vexo;

/// <summary>Fast-forwards the board by some minutes of game time.</summary>
[ContentType]
public sealed class TimeSkipRewardData : ARewardData
{
    [JsonProperty] private int _skipMinutes;

    [Inject] private CustomTimeSimulationService _customTimeSimulationService = null!;

    public TimeSkipRewardData()
    {
    }

    public TimeSkipRewardData(DynamicEnum id, int skipMinutes)
    {
        ID = id;
        _skipMinutes = skipMinutes;
    }

    /// <summary>Key of the reward's display entry; two skips with equal keys merge.</summary>
    public DynamicEnum ID { get; set; }

    public int SkipMinutes => _skipMinutes;

    public override RewardType GetRewardType() => RewardType.Inventory;

    public override string GetAnalyticsName() => "TimeSkip";

    public override void Process() => _customTimeSimulationService.StartSkip(_skipMinutes, SkipEffectKind.TimeSkip);

    public override bool MatchType(ARewardData other) => other is TimeSkipRewardData skip && skip.ID == ID;

    /// <summary>"30 min", "90 min", "1h", "2h": whole hours are named in hours.</summary>
    public override string GetName() => _skipMinutes < 60 || _skipMinutes % 60 != 0
        ? string.Format(CultureInfo.InvariantCulture, "{0} min", _skipMinutes)
        : string.Format(CultureInfo.InvariantCulture, "{0}h", _skipMinutes / 60);

    // The time-skip display entries (icon, glyph, amount text) are not part of the game's settings yet:
    // the reward shows its name and amount only.
    public override string? GetSprite() => null;

    public override BigNumber GetAmount() => _skipMinutes;

    public override string GetGlyph() => string.Empty;

    public override void SetAmount(BigNumber value) => _skipMinutes = ManagerRewardData.ToInt(value);

    public override ARewardData Clone() => new TimeSkipRewardData(ID, _skipMinutes);
}
