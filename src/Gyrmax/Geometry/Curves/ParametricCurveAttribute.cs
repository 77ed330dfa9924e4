/*
 * Holds two drawing densities and an interaction flag, fixed at construction and stored unchecked;
 * the parameterless form stands for 10 points and 0.5 tangents per metre with interaction on.
 */
namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>Editor drawing hints for a curve field; no behaviour at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ParametricCurveAttribute : Attribute
{
    public ParametricCurveAttribute()
        : this(10f, 0.5f, true)
    {
    }

    public ParametricCurveAttribute(float nPointPerMeter, float nTangentPerMeter, bool interactable)
    {
        NPointPerMeter = nPointPerMeter;
        NTangentPerMeter = nTangentPerMeter;
        Interactable = interactable;
    }

    public float NPointPerMeter { get; }

    public bool Interactable { get; }

    public float NTangentPerMeter { get; }
}
