using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Quorlin.Gyrmax;

/// <summary>The live boost record and the signal fired on every activation and at each timed boost's end.</summary>
[Singleton]
public class BoostModel
{
    public BoostState State { get; private set; } = new();

    public Signal BoostChanged { get; } = new();

    public void SetState(BoostState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        State = state;
    }
}
