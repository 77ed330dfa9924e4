namespace Quorlin.Gyrmax;

/// <summary>The view of a pickup left by a destroyed minable, waiting for a tap.</summary>
public sealed class PickupView : CellObjectView
{
}
