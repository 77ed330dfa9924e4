using System.Numerics;
using Gyrmax.Engine;

namespace Quorlin.Vexo;

/// <summary>A floating text request: what, where in the world, for how long, and how fast it rises.</summary>
public readonly record struct FadingTextData(string Text, Vector3 WorldPosition, float Duration, Color? Color, float DriftSpeed);
