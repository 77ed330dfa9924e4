/*
 * Holds the shown nudge as an entry and a flag, which StartNudge and EndNudge change together
 * before raising Updated, so listeners read a consistent pair.
 */
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Whether a nudge is shown, and which.</summary>
[Singleton]
public sealed class NudgeModel
{
    public bool IsNudging { get; private set; }

    public NudgeEntry? ActiveEntry { get; private set; }

    public event Action? Updated;

    public void StartNudge(NudgeEntry entry)
    {
        ActiveEntry = entry;
        IsNudging = true;
        Updated?.Invoke();
    }

    public void EndNudge()
    {
        ActiveEntry = null;
        IsNudging = false;
        Updated?.Invoke();
    }
}
