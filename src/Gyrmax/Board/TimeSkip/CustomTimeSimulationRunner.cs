using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Drives a running time skip with each frame's time.</summary>
public class CustomTimeSimulationRunner : InjectableBehaviour
{
    [Inject] private CustomTimeSimulationService _service = null!;

    protected override void Update() => _service.Tick(GameTime.DeltaTime);
}
