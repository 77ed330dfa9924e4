using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>The simulated clock of the cogs: seconds since the app started, advanced only by the cog simulation.</summary>
[Singleton]
public class CogSimulationModel
{
    public double CurrentSimTime { get; set; }
}
