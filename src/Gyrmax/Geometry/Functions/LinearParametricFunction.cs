using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Functions;

/// <summary>A straight blend from <see cref="start"/> to <see cref="end"/> over the first parameter, clamped to 0..1.</summary>
public sealed class LinearParametricFunction : IParametricFunction
{
    public Vector3 start;
    public Vector3 end = Vector3.One;

    public LinearParametricFunction()
    {
    }

    public LinearParametricFunction(Vector3 start, Vector3 end)
    {
        this.start = start;
        this.end = end;
    }

    public Vector3 GetValue(ReadOnlySpan<float> t) => start + ((end - start) * Math.Clamp(t[0], 0f, 1f));

    public IParametricFunction Clone() => new LinearParametricFunction(start, end);
}
