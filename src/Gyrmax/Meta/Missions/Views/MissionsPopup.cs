using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The missions of the level: the current phase's reward timeline and the cards of the active missions.</summary>
public sealed class MissionsPopup : Popup
{
    public DisplayMissionTimeline? timeline;
    public DisplayActiveMissions? missions;
    public TimelineProgressView? nextStep;
}
