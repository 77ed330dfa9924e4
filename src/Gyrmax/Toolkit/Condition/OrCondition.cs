using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime;

/// <summary>True at the first true element, checked in order; empty gives false.</summary>
public sealed class OrCondition : ACondition
{
    /// <summary>The elements, each any condition class.</summary>
    [JsonProperty("conditions")]
    public ACondition[] Conditions { get; set; } = [];

    public override bool CheckValue()
    {
        foreach (var condition in Conditions)
        {
            if (AndCondition.Element(condition).CheckValue())
            {
                return true;
            }
        }

        return false;
    }
}
