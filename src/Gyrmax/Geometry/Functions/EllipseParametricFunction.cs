/*
 * Scales the cosine and sine of one angle by width and height, which are therefore half-axes: the
 * defaults give a circle of radius 1.
 */
using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Functions;

/// <summary>An ellipse in the XY plane, one turn over the first parameter.</summary>
public sealed class EllipseParametricFunction : IParametricFunction
{
    public float startAngle;
    public float width = 1f;
    public float height = 1f;

    public EllipseParametricFunction()
    {
    }

    public EllipseParametricFunction(float startAngle, float width, float height)
    {
        this.startAngle = startAngle;
        this.width = width;
        this.height = height;
    }

    public Vector3 GetValue(ReadOnlySpan<float> t)
    {
        // The start angle is in degrees: with 90, t[0] = 0.25 gives 180° and the point (-width, 0,
        // 0).
        var a = (2f * MathF.PI * t[0]) + (startAngle * MathF.PI / 180f);
        return new Vector3(width * MathF.Cos(a), height * MathF.Sin(a), 0f);
    }

    public IParametricFunction Clone() => new EllipseParametricFunction(startAngle, width, height);
}
