using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Lets the board camera leave its bounds, or not; nothing without a drag camera.</summary>
[ContentType]
public sealed class SetCameraIgnoreBounds : AAction
{
    [Inject] private CamerasModel _camerasModel = null!;

    public bool value;

    public override Task<bool> Process()
    {
        _camerasModel.GameCamera?.GetComponent<CameraDragBehaviour>()?.SetIgnoreBounds(value);
        return Task.FromResult(true);
    }
}
