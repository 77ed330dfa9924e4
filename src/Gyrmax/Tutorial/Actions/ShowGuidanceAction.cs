/*
 * Hands the authored dialogs to the guidance model with the running step's index, and finishes
 * without waiting for them to be read.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Queues guidance dialogs, after closing the open ones unless told to add them.</summary>
[ContentType]
public sealed class ShowGuidanceAction : AAction
{
    [Inject] private TutorialModel _model = null!;
    [Inject] private GuidanceModel _guidanceModel = null!;

    /// <summary>
    /// Content files use the key "guidances", so the field can be renamed without breaking them.
    /// </summary>
    [Newtonsoft.Json.JsonProperty("guidances")]
    public AGuidanceData[] _guidances = [];

    public bool closePrevious = true;

    public override Task<bool> Process()
    {
        // Clearing has to come first, or it would also remove the dialogs added below.
        if (closePrevious)
        {
            _guidanceModel.ClearGuidances();
        }
        _guidanceModel.AddGuidances(_model.CurrentStepIndex, _guidances);
        return Task.FromResult(true);
    }
}
