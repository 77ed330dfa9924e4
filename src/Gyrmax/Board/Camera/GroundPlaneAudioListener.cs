using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Keeps the board's listening point on the ground under the centre of the screen.</summary>
public sealed class GroundPlaneAudioListener : InjectableBehaviour
{
    [Inject] private CamerasModel _camerasModel = null!;
    private CameraDragBehaviour? _drag;

    protected override void Start() => _drag = _camerasModel.GameCamera?.GetComponent<CameraDragBehaviour>();

    protected override void LateUpdate()
    {
        if (_drag is null)
        {
            _drag = _camerasModel.GameCamera?.GetComponent<CameraDragBehaviour>();
            return;
        }

        Transform.Position = _drag.GetCurrentPlanePosition();
    }
}
