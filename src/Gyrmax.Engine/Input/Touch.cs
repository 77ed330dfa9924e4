using System.Numerics;

namespace Gyrmax.Engine;

/// <summary>One finger on the screen; on the desktop the left mouse button is finger 0.</summary>
/// <param name="FingerId">Which finger.</param>
/// <param name="Position">Screen position, origin bottom left, y up.</param>
/// <param name="DeltaPosition">Movement since the previous frame.</param>
/// <param name="Phase">The stage of the touch.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
