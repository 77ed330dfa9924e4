/*
 * Picks mission cards by the mission observer each one shows, asking it the question that the
 * authored state selects.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Finds the tagged mission cards that are ready to collect, or that can progress.</summary>
[ContentType]
public sealed class MissionTargetProvider : AComponentTargetProvider<MissionUIView>
{
    public MissionNudgeState state;

    public override bool Filter(MissionUIView component)
    {
        ArgumentNullException.ThrowIfNull(component);
        // The switch binds tighter than &&, so a card without an observer fails before the state
        // is looked at.
        return component.Observer is { } observer && state switch
        {
            MissionNudgeState.ReadyToCollect => observer.IsCompleted,
            MissionNudgeState.CanProgress => observer.CanProgress(),
            _ => false,
        };
    }
}
