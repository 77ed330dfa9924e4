using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Base of conditions that test against a list of authored values and describe themselves for debugging.</summary>
public abstract class ConditionFor<T> : ACondition
{
    /// <summary>The authored values the condition tests against.</summary>
    [JsonProperty("values")]
    public T[] Values { get; set; } = [];

    /// <summary>"Namespace.Class => " then every value's text followed by ", ".</summary>
    public override string ToString()
    {
        var text = new StringBuilder(GetType().FullName).Append(" => ");
        foreach (var value in Values)
        {
            text.Append(ValueToString(value)).Append(", ");
        }

        return text.ToString();
    }

    /// <summary>The text of one value; by default its own text.</summary>
    protected virtual string ValueToString(T value) =>
        Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
}
