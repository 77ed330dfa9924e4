using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Advances the generator cycles by each frame's time and collects automated output, unless a time skip drives them.</summary>
public class GeneratorSimulationRunner : InjectableBehaviour
{
    [Inject] private GeneratorSimulationService _simulation = null!;
    [Inject] private LevelService _levelService = null!;
    [Inject] private CustomTimeSimulationService _skip = null!;

    protected override void Update()
    {
        if (!_skip.IsRunning)
        {
            _simulation.Simulate(GameTime.DeltaTime);
            _levelService.ProcessAutomatedGeneratorCollection();
        }
    }
}
