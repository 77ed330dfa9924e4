/*
 * Sends one tutorial step to the analytics SDK, built from the authored name and step id, the
 * current tutorial's description and the game time, and completes at once with true.
 */
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Reports a tutorial step to the analytics SDK.</summary>
[ContentType]
public sealed class MirabonReportEvent : AAction
{
    [Inject] private TutorialModel _tutorialModel = null!;

    public int stepId = -1;

    public string name = "Tut1";

    public override Task<bool> Process()
    {
        // Step 3 of a tutorial described as "Intro" gives "B3_Intro".
        string substep = string.Format(System.Globalization.CultureInfo.InvariantCulture, "B{0}_{1}", stepId, _tutorialModel.CurrentTutorialDescription);
        Quorlin.Mirabon.MirabonSDK.TrackTutorialStep(name, substep, (float)global::Gyrmax.Engine.GameTime.Time);
        return Task.FromResult(true);
    }
}
