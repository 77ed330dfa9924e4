/*
 * Returns one stored vector without reading the parameters, so an empty span will do; writing the
 * public field changes later results, while a clone holds its own value.
 */
using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Functions;

/// <summary>The same vector for every parameter.</summary>
public sealed class ConstantParametricFunction : IParametricFunction
{
    public Vector3 constant = new(0f, 1f, 0f);

    public ConstantParametricFunction()
    {
    }

    public ConstantParametricFunction(Vector3 constant) => this.constant = constant;

    public Vector3 GetValue(ReadOnlySpan<float> t) => constant;

    public IParametricFunction Clone() => new ConstantParametricFunction(constant);
}
