using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Whether the HUD keeps what it shows: a level change writes the next level's state while the old board is still in
/// sight, and the HUD follows only once the curtain covers the board.
/// </summary>
[Singleton]
public sealed class HudHoldModel
{
    /// <summary>Fired when the hold starts or ends.</summary>
    public Signal Changed { get; } = new();

    /// <summary>True while the HUD's views keep their shown values.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Starts or ends the hold; views render again when it ends.</summary>
    public void SetHeld(bool held)
    {
        if (IsHeld == held)
        {
            return;
        }

        IsHeld = held;
        Changed.Fire();
    }
}
