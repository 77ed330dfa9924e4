/*
 * Hands a scene's cameras to the injected model, on waking or, with autoStart off, when other code
 * calls SetCameras.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Registers a scene's game and UI cameras with the cameras model when it wakes.</summary>
public sealed class SetCamerasToModel : Behaviour
{
    [Inject]
    private CamerasModel _camerasModel = null!;

    public Camera? gameCamera;
    public Camera? uiCamera;
    public bool autoStart = true;

    protected override void Awake()
    {
        if (autoStart)
        {
            SetCameras();
        }
    }

    public void SetCameras()
    {
        // Resolved here and not in Awake, so a manual call works too; later calls reuse the model.
        if (_camerasModel is null)
        {
            Injector.Instance.Resolve(this);
        }
        // A camera left null keeps the model's current one.
        if (gameCamera is not null)
        {
            _camerasModel!.SetGameCamera(gameCamera);
        }
        if (uiCamera is not null)
        {
            _camerasModel!.UICamera = uiCamera;
        }
    }
}
