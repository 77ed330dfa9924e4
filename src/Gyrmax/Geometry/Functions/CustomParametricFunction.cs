using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Functions;

/// <summary>Wraps a function given in code.</summary>
public sealed class CustomParametricFunction : IParametricFunction
{
    public ParametricFunctionDelegate? customFunction;

    public CustomParametricFunction()
    {
    }

    public CustomParametricFunction(ParametricFunctionDelegate custom) => customFunction = custom;

    /// <exception cref="InvalidOperationException">No function was given.</exception>
    public Vector3 GetValue(ReadOnlySpan<float> t) =>
        customFunction is null
            ? throw new InvalidOperationException("A custom parametric function without a function cannot be evaluated.")
            : customFunction(t);

    /// <summary>A new wrapper around the same function.</summary>
    public IParametricFunction Clone() => new CustomParametricFunction { customFunction = customFunction };
}
