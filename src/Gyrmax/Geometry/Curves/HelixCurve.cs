/*
 * Evaluates a helix in closed form. The point and its first and second derivatives in u all use
 * the angle 2π·NRevolution·u, so a change to the point formula must be carried into the other two.
 * The setters mark the content dirty after storing a value; writing a public field directly does
 * not.
 */
using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Functions;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>A helix about +y: <see cref="NRevolution"/> turns of radius <see cref="Radius"/> rising by <see cref="Height"/>.</summary>
public sealed class HelixCurve : ParametricCurve<HelixCurve>
{
    public float NRevolution = 4f;
    public float Radius = 1f;
    public float Height = 1f;

    public HelixCurve()
    {
    }

    public HelixCurve(float radius, float height, float nRevolution)
    {
        Radius = radius;
        Height = height;
        NRevolution = nRevolution;
    }

    /// <summary>Keeps only the revolution count; the function is not used.</summary>
    public HelixCurve(IParametricFunction? function, float nRevolution)
    {
        // Radius and Height keep their initial value of 1.
        _ = function;
        NRevolution = nRevolution;
    }

    public HelixCurve SetRadius(float radius)
    {
        Radius = radius;
        MarkContentDirty();
        return this;
    }

    public HelixCurve SetNRevolution(float nRevolution)
    {
        NRevolution = nRevolution;
        MarkContentDirty();
        return this;
    }

    public HelixCurve SetHeight(float height)
    {
        Height = height;
        MarkContentDirty();
        return this;
    }

    public override AParametricCurve Clone()
    {
        var clone = new HelixCurve(Radius, Height, NRevolution);
        CopyTo(clone);
        return clone;
    }

    protected override Vector3 GetPointInternal(float u)
    {
        // With the default fields, u = 0.125 gives theta = π and the point (-1, 0.125, 0).
        var theta = 2f * MathF.PI * NRevolution * u;
        return new Vector3(Radius * MathF.Cos(theta), Height * u, Radius * MathF.Sin(theta));
    }

    protected override Vector3 GetTangentInternal(float u)
    {
        var w = 2f * MathF.PI * NRevolution;
        var theta = w * u;
        // The derivative in u, not normalised: its length is √((w·Radius)² + Height²) at every u.
        return new Vector3(-w * Radius * MathF.Sin(theta), Height, w * Radius * MathF.Cos(theta));
    }

    protected override Vector3 GetCurvatureInternal(float u)
    {
        var w = 2f * MathF.PI * NRevolution;
        var theta = w * u;
        // The second derivative as a vector, not a scalar 1/r: for a positive radius it points at
        // the axis with length w²·Radius.
        return new Vector3(-w * w * Radius * MathF.Cos(theta), 0f, -w * w * Radius * MathF.Sin(theta));
    }
}
