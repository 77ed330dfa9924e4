namespace Quorlin.Gyrmax;

/// <summary>The chain state of a cell that holds or held a cog; runtime only, never saved.</summary>
public class CogRuntimeState
{
    public bool isPowered;
    /// <summary>True for an even distance from the root (the root's cog turns clockwise).</summary>
    public bool isClockwise;
    /// <summary>Tooth offset in revolutions, so that meshing cogs on alternate cells are half a tooth apart.</summary>
    public float chainPhase;
    /// <summary>The simulation time at which the cog started turning in its current direction.</summary>
    public double activeSince;
}
