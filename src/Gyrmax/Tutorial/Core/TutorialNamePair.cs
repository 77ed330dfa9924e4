using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>One tutorial: its readable name, its identity, its steps and the triggers that let it start.</summary>
public sealed class TutorialNamePair
{
    public string Name { get; set; } = "";

    public DynamicEnum Key { get; set; }

    public TutorialSequence? Sequence { get; set; }

    /// <summary>Start triggers; all must pass.</summary>
    public ACondition[]? triggers = [];

    /// <summary>Whether the start triggers let this tutorial start now; broken trigger data never starts it.</summary>
    public bool ShouldStart()
    {
        if (triggers is null)
        {
            Log.Error($"[Tutorial] '{Name}' (id {Key}): triggers array is null - ShouldStart cannot evaluate, treating as not eligible.");
            return false;
        }
        foreach (var trigger in triggers)
        {
            if (trigger is null)
            {
                Log.Error($"[Tutorial] '{Name}' (id {Key}): a trigger element is null (a stored polymorphic reference is probably broken) - treating as not eligible.");
                return false;
            }
            if (!trigger.CheckValue())
            {
                return false;
            }
        }
        return true;
    }
}
