namespace Quorlin.Gyrmax;

/// <summary>Outcome of tapping a pickup.</summary>
public enum PickupCollectResult
{
    Success = 0,
    CellIsNotPickup = 1,
}
