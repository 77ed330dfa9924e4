using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime;

/// <summary>True when every element is true, checked in order up to the first false; empty gives true.</summary>
public sealed class AndCondition : ACondition
{
    /// <summary>The elements, each any condition class.</summary>
    [JsonProperty("conditions")]
    public ACondition[] Conditions { get; set; } = [];

    public override bool CheckValue()
    {
        foreach (var condition in Conditions)
        {
            if (!Element(condition).CheckValue())
            {
                return false;
            }
        }

        return true;
    }

    internal static ACondition Element(ACondition? condition) =>
        condition ?? throw new InvalidOperationException("A condition list holds a missing element.");
}
