/*
 * Computes a winding from two angles that both grow in proportion to u: psi goes around the y axis
 * and phi around the tube. Point, tangent and default normal each derive these angles from the
 * public fields, so a change to the winding must be made in all three. The setters mark the
 * content dirty, which a direct field write does not.
 */
using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>A line wound around a torus lying in the x-z plane.</summary>
public sealed class TorusCurve : ParametricCurve<TorusCurve>
{
    public float MajorRadius = 3f;
    public float MinorRadius = 1f;
    public float NMajorRevolution = 1f;
    /// <summary>
    /// Turns around the tube over the whole curve, not per lap; the curve closes on itself when
    /// both revolution counts are whole numbers.
    /// </summary>
    public float NMinorRevolution = 10f;

    public TorusCurve()
    {
    }

    public TorusCurve(float majorRadius, float minorRadius, float nMajorRevolution, float nMinorRevolution)
    {
        MajorRadius = majorRadius;
        MinorRadius = minorRadius;
        NMajorRevolution = nMajorRevolution;
        NMinorRevolution = nMinorRevolution;
    }

    public TorusCurve SetMajorRadius(float value)
    {
        MajorRadius = value;
        MarkContentDirty();
        return this;
    }

    public TorusCurve SetMinorRadius(float value)
    {
        MinorRadius = value;
        MarkContentDirty();
        return this;
    }

    public TorusCurve SetNMajorRevolution(float value)
    {
        NMajorRevolution = value;
        MarkContentDirty();
        return this;
    }

    public TorusCurve SetNMinorRevolution(float value)
    {
        NMinorRevolution = value;
        MarkContentDirty();
        return this;
    }

    public override AParametricCurve Clone()
    {
        var clone = new TorusCurve(MajorRadius, MinorRadius, NMajorRevolution, NMinorRevolution);
        CopyTo(clone);
        return clone;
    }

    protected override Vector3 GetPointInternal(float u)
    {
        var phi = 2f * MathF.PI * NMinorRevolution * u;
        var psi = 2f * MathF.PI * NMajorRevolution * u;
        // Distance from the y axis, between the major radius plus and minus the minor one. With
        // the defaults, u = 0.05 gives phi = π, a = 2 and the point (1.90, 0, 0.62).
        var a = MajorRadius + (MinorRadius * MathF.Cos(phi));
        return new Vector3(a * MathF.Cos(psi), MinorRadius * MathF.Sin(phi), a * MathF.Sin(psi));
    }

    protected override Vector3 GetTangentInternal(float u)
    {
        var wPhi = 2f * MathF.PI * NMinorRevolution;
        var wPsi = 2f * MathF.PI * NMajorRevolution;
        var phi = wPhi * u;
        var psi = wPsi * u;
        var a = MajorRadius + (MinorRadius * MathF.Cos(phi));
        // The derivative of a; x and z below follow from the product rule, as both a and psi
        // change with u. At u = 0 the defaults give about (0, 62.8, 25.1).
        var da = -MinorRadius * wPhi * MathF.Sin(phi);
        return new Vector3(
            (da * MathF.Cos(psi)) - (a * wPsi * MathF.Sin(psi)),
            MinorRadius * wPhi * MathF.Cos(phi),
            (da * MathF.Sin(psi)) + (a * wPsi * MathF.Cos(psi)));
    }

    /// <exception cref="NotImplementedException">Always: the torus curve has no curvature.</exception>
    protected override Vector3 GetCurvatureInternal(float u) => throw new NotImplementedException("A torus curve does not provide a curvature.");

    /// <summary>Out of the tube: the point minus the point on the major circle.</summary>
    protected override Vector3 DefaultNormalInternal(float u)
    {
        var psi = 2f * MathF.PI * NMajorRevolution * u;
        // Psi must match the one in GetPointInternal for the difference to stay within the tube's
        // cross-section. Its length is the size of MinorRadius, so it is not normalised.
        return GetPointInternal(u) - new Vector3(MajorRadius * MathF.Cos(psi), 0f, MajorRadius * MathF.Sin(psi));
    }
}
