using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Advances the cog simulation by each frame's time, unless a time skip drives it.</summary>
public class CogSimulationRunner : InjectableBehaviour
{
    [Inject] private CogSimulationService _simulation = null!;
    [Inject] private CustomTimeSimulationService _skip = null!;

    protected override void Update()
    {
        if (!_skip.IsRunning)
        {
            _simulation.Simulate(GameTime.DeltaTime);
        }
    }
}
