/*
 * Tells the simulation service to run or stop by the authored value, then returns a completed
 * task.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Starts or stops the board simulation.</summary>
[ContentType]
public sealed class SetSimulationRunning : AAction
{
    [Inject] private SimulationService _simulationService = null!;

    /// <summary>
    /// False unless authored, so an action left at its defaults stops the simulation.
    /// </summary>
    public bool value;

    public override Task<bool> Process()
    {
        _simulationService.SetSimulationRunning(value);
        return Task.FromResult(true);
    }
}
