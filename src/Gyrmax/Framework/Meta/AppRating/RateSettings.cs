/*
 * Holds the rate popup's id, its trigger condition and the limits on asking again. RateService
 * checks ShouldShowRatePopup before each offer, and reads the two limits only once the player has
 * declined.
 */
using Newtonsoft.Json;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>When the rate popup is offered and how often it may ask again.</summary>
[ContentType]
public sealed class RateSettings : SettingsAsset
{
    [JsonProperty(nameof(RatePopup))]
    private DynamicEnum _ratePopup;

    /// <summary>Must hold for the popup to be offered; by default, 50 experience reached.</summary>
    public ACondition Trigger { get; set; } = new XpTrigger(50);

    /// <summary>
    /// Compared with fractional elapsed days, so 3 means a full 72 hours since the last decline; 0
    /// means no wait.
    /// </summary>
    [JsonProperty("reAskCooldownDays")]
    private int _reAskCooldownDays = 3;

    /// <summary>
    /// Compared with the decline count: at 3, declines one and two still allow another offer, and
    /// the third ends them.
    /// </summary>
    [JsonProperty("maxReAsks")]
    private int _maxReAsks = 3;

    public RateSettings()
    {
    }

    public RateSettings(DynamicEnum ratePopup, int reAskCooldownDays = 3, int maxReAsks = 3)
    {
        _ratePopup = ratePopup;
        _reAskCooldownDays = reAskCooldownDays;
        _maxReAsks = maxReAsks;
    }

    [JsonIgnore]
    public DynamicEnum RatePopup => _ratePopup;

    [JsonIgnore]
    public int ReAskCooldownDays => _reAskCooldownDays;

    [JsonIgnore]
    public int MaxReAsks => _maxReAsks;

    [JsonIgnore]
    public bool ShouldShowRatePopup => Trigger.CheckValue();

    public override void Validate(ContentValidation validation)
    {
        validation.RequireValue(Trigger, nameof(Trigger));
        validation.Require(_reAskCooldownDays >= 0, "reAskCooldownDays", "must not be negative");
        validation.Require(_maxReAsks >= 0, "maxReAsks", "must not be negative");
    }
}
