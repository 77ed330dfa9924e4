/*
 * Represents a game system's unlock as a reward: granting it calls Process, which hands the stored
 * id to the injected UserService, while the name and amount text come from that same stored value.
 */
using Newtonsoft.Json;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Unlocks a game system in the user record.</summary>
[ContentType]
public sealed class UnlockSystemRewardData : ARewardData
{
    [JsonProperty("_type")]
    private DynamicEnum _type;

    [Inject] private UserService _userService = null!;

    public UnlockSystemRewardData()
    {
    }

    public UnlockSystemRewardData(DynamicEnum type)
    {
        _type = type;
    }

    /// <summary>The unlocked system's id.</summary>
    public int ID => _type.Id;

    public override RewardType GetRewardType() => RewardType.UnlockSystem;

    public override string GetAnalyticsName() => _type.ToString();

    public override void Process() => _userService.UnlockSystem(_type.Id);

    /// <summary>
    /// Both the kind and the system must agree, so unlocks of two different systems never merge in
    /// RewardService.Combine.
    /// </summary>
    public override bool MatchType(ARewardData other) => other is UnlockSystemRewardData unlock && unlock._type == _type;

    public override string GetName() => _type.ToString();

    public override string? GetSprite() => null;

    public override BigNumber GetAmount() => BigNumber.One;

    public override string GetAmountString(BigNumber value) => _type.ToString();

    public override string GetGlyph() => string.Empty;

    /// <summary>
    /// Ignores the value because an unlock has no quantity: when Combine adds two grants and sets 1
    /// + 1 = 2 on the clone, GetAmount still returns one.
    /// </summary>
    public override void SetAmount(BigNumber value)
    {
    }

    public override ARewardData Clone() => new UnlockSystemRewardData(_type);
}
