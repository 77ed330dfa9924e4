using System.Numerics;

namespace Zentrib.WembriTools.Runtime.Noise;

/// <summary>A source of noise values and point displacement.</summary>
public abstract class NoiseProvider
{
    public virtual int Seed { get; set; }

    public abstract float GetNoise(float x, float y);

    public abstract float GetNoise(float x, float y, float z);

    /// <summary>The point displaced by the noise; unchanged in the base.</summary>
    public virtual Vector3 Perturb(Vector3 point) => point;

    /// <inheritdoc cref="Perturb(Vector3)"/>
    public virtual Vector2 Perturb(Vector2 point) => point;

    public float GetNoise(Vector2 point) => GetNoise(point.X, point.Y);

    public float GetNoise(Vector3 point) => GetNoise(point.X, point.Y, point.Z);
}
