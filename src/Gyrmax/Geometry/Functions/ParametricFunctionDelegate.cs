using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Functions;

/// <summary>A function value taking the parameter list and returning a vector.</summary>
public delegate Vector3 ParametricFunctionDelegate(ReadOnlySpan<float> t);
