using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Functions;

/// <summary>A flat rectangle of the XZ plane centred on the origin, lifted by <see cref="GetHeight"/>.</summary>
public class GridParametricFunction : IParametricFunction
{
    public float width = 5f;
    public float height = 5f;
    public float MinHeight;
    public float MaxHeight;

    public GridParametricFunction()
    {
    }

    public GridParametricFunction(float width = 5f, float height = 5f)
    {
        this.width = width;
        this.height = height;
    }

    public Vector3 GetValue(ReadOnlySpan<float> t) => new(width * (t[0] - 0.5f), GetHeight(t), height * (t[1] - 0.5f));

    /// <summary>A flat grid of the same size; heights and their sources are not carried over.</summary>
    public IParametricFunction Clone() => new GridParametricFunction(width, height);

    /// <summary>The height at the two parameters; 0 for the flat grid.</summary>
    public virtual float GetHeight(ReadOnlySpan<float> t) => 0f;

    /// <summary>The height for a level in 0..1 between <see cref="MinHeight"/> and <see cref="MaxHeight"/>.</summary>
    protected float MapHeight(float level) => MinHeight + ((MaxHeight - MinHeight) * Math.Clamp(level, 0f, 1f));
}
