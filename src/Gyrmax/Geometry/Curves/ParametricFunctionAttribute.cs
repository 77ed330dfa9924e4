namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>Marks a function field for the editor; carries no data.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ParametricFunctionAttribute : Attribute
{
}
