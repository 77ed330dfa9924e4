using Newtonsoft.Json;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>When the rate popup is offered and how often it may ask again.</summary>
public sealed class RateSettings : SettingsAsset
{
    [JsonProperty("RatePopup")]
    private DynamicEnum _ratePopup;

    /// <summary>Must hold for the popup to be offered; by default, 50 experience reached.</summary>
    public ACondition Trigger { get; set; } = new XpTrigger(50);

    public int reAskCooldownDays = 3;

    public int maxReAsks = 3;

    public RateSettings()
    {
    }

    public RateSettings(DynamicEnum ratePopup)
    {
        _ratePopup = ratePopup;
    }

    [JsonIgnore]
    public DynamicEnum RatePopup => _ratePopup;

    [JsonIgnore]
    public int ReAskCooldownDays => reAskCooldownDays;

    [JsonIgnore]
    public int MaxReAsks => maxReAsks;

    [JsonIgnore]
    public bool ShouldShowRatePopup => Trigger.CheckValue();

    public override void Validate(ContentValidation validation)
    {
        validation.RequireValue(Trigger, nameof(Trigger));
        validation.Require(reAskCooldownDays >= 0, nameof(reAskCooldownDays), "must not be negative");
        validation.Require(maxReAsks >= 0, nameof(maxReAsks), "must not be negative");
    }
}
