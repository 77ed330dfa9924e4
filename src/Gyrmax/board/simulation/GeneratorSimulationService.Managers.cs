using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public partial class GeneratorSimulationService
{
    // The assigned manager's income multiplier for the socket.
    private static float ManagerIncomeMultiplier(Vector2Int position)
    {
        _ = position;
        return 1f;
    }
}
