/*
 * Keeps the highlight list and raises Updated after each change made through its methods; adding
 * stamps the caller's own records with the step.
 */
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The highlights that should show now, in the order they were added.</summary>
[Singleton]
public sealed class CtaModel
{
    public readonly List<CtaData> currentCtas = [];

    public event Action? Updated;

    public void AddCtas(int step, CtaData[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (var cta in data)
        {
            cta.StartStepIndex = step;
            currentCtas.Add(cta);
        }
        Updated?.Invoke();
    }

    public void SetCtas(int step, CtaData[] data)
    {
        // Cleared directly, not through ClearCtas, so listeners hear once, with the new records
        // already in.
        currentCtas.Clear();
        AddCtas(step, data);
    }

    public void ClearCtas()
    {
        currentCtas.Clear();
        Updated?.Invoke();
    }
}
