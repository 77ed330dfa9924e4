/*
 * Inverts one nested condition, evaluated afresh on each check; a missing one throws instead of
 * counting as false.
 */
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime;

/// <summary>The negation of one condition.</summary>
public sealed class NotCondition : ACondition
{
    [JsonProperty("condition")]
    public ACondition? Condition { get; set; }

    public override bool CheckValue() =>
        !(Condition ?? throw new InvalidOperationException("NotCondition has no condition.")).CheckValue();
}
