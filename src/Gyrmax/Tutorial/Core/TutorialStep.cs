using System.Text;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>One step: actions awaited in order, then an optional wait; an optional skip test first.</summary>
public sealed class TutorialStep
{
    [Newtonsoft.Json.JsonProperty("debugSummary")]
    private string _debugSummary = "Use this field to store information on the step";

    public AAction[]? actions = [];

    /// <summary>The step ends only when it passes; none ends it at once.</summary>
    public ACondition? advanceCondition;

    /// <summary>When it passes at the start of the step, the actions and the wait are skipped.</summary>
    public ACondition? skipCondition;

    [Newtonsoft.Json.JsonIgnore]
    public string DebugSummary => _debugSummary;

    public override string ToString()
    {
        var text = new StringBuilder("<color=#5790CD> ").Append(_debugSummary).Append("</color> ");
        if (actions is { Length: > 0 })
        {
            text.Append("Actions :\n");
            foreach (var action in actions)
            {
                text.Append(action?.ToString()).Append('\n');
            }
        }
        return text.ToString();
    }
}
