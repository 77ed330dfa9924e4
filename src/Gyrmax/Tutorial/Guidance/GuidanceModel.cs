using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The queue of guidance dialogs; the player advances it by tapping the backdrop.</summary>
[Singleton]
public sealed class GuidanceModel
{
    public readonly List<AGuidanceData> currentGuidances = [];

    public event Action? Updated;

    public event Action<AGuidanceData?>? Opened;

    public event Action<AGuidanceData?>? Closed;

    public int CurrentGuidanceIndex { get; private set; }

    public AGuidanceData? CurrentGuidance =>
        CurrentGuidanceIndex >= 0 && CurrentGuidanceIndex < currentGuidances.Count ? currentGuidances[CurrentGuidanceIndex] : null;

    /// <summary>Stamps and appends the records; the index goes back to the first record, even when appending.</summary>
    public void AddGuidances(int step, AGuidanceData[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (var guidance in data)
        {
            guidance.StartStepIndex = step;
        }
        CurrentGuidanceIndex = 0;
        currentGuidances.AddRange(data);
        Updated?.Invoke();
        Opened?.Invoke(CurrentGuidance);
    }

    public void ClearGuidances()
    {
        currentGuidances.Clear();
        CurrentGuidanceIndex = 0;
        Updated?.Invoke();
    }

    /// <summary>Moves to the next record; true when there is one.</summary>
    public bool GoToNextGuidance()
    {
        var last = CurrentGuidance;
        CurrentGuidanceIndex++;
        bool inside = CurrentGuidanceIndex < currentGuidances.Count;
        if (!inside)
        {
            Closed?.Invoke(last);
        }
        return inside;
    }
}
