using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Functions;

/// <summary>A shape function mapping one or more parameters in [0, 1] to a vector (profiles, scale curves, height fields).</summary>
public interface IParametricFunction
{
    /// <summary>The value for the parameters: one for profiles along a curve, two for grids and surfaces.</summary>
    Vector3 GetValue(ReadOnlySpan<float> t);

    /// <summary>An independent copy.</summary>
    IParametricFunction Clone();
}
