using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Puts the camera on its own object at the front of the game camera's overlay stack when it wakes.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "The component is named for what it does to the camera stack.")]
public sealed class AddUICameraToStack : Behaviour
{
    [Inject]
    private CamerasModel _camerasModel = null!;

    protected override void Awake()
    {
        Injector.Instance.Resolve(this);
        if (GetComponent<Camera>() is { } camera)
        {
            _camerasModel.AddCamera(camera);
        }
    }
}
