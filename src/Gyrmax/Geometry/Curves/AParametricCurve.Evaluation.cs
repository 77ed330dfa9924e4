using System.Numerics;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ParametricCurves.Runtime.Curves;

public abstract partial class AParametricCurve
{
    /// <summary>The point at t in transformed space.</summary>
    public Vector3 GetPoint(float t)
    {
        RebuildCurve();
        return CurveMath.MultiplyPoint(TransformMatrix, GetPointInternal(GetClampedT(t)));
    }

    /// <summary>The derivative at t, scaled and rotated by the transform; not normalised.</summary>
    public Vector3 GetTangent(float t)
    {
        RebuildCurve();
        return Vector3.Transform(GetTangentInternal(GetClampedT(t)) * MatrixLossyScale, MatrixRotation);
    }

    /// <summary>The normal profile's value (or the kind's default normal) at t, scaled and rotated; not normalised.</summary>
    public virtual Vector3 GetNormal(float t)
    {
        RebuildCurve();
        var u = GetClampedT(t);
        var normal = NormalProfile is { } profile ? profile.GetValue([u]) : DefaultNormalInternal(u);
        return Vector3.Transform(normal * MatrixLossyScale, MatrixRotation);
    }

    /// <summary>Looks along the tangent with the normal as up; the identity where the tangent is too short to give a direction.</summary>
    public Quaternion GetRotation(float t)
    {
        var tangent = GetTangent(t);
        return tangent.LengthSquared() < 1e-4f ? Quaternion.Identity : Vector3Tools.LookRotation(tangent, GetNormal(t));
    }

    /// <summary>Looks back along the tangent with the normal as up.</summary>
    public Quaternion GetInverseRotation(float t) => Vector3Tools.LookRotation(-GetTangent(t), GetNormal(t));

    /// <summary>The frame at t: translation to the point, the rotation at t, unit scale.</summary>
    public Matrix4x4 GetMatrix(float t)
    {
        RebuildCurve();
        return MatrixTools.Trs(GetPoint(t), GetRotation(t), Vector3.One);
    }

    public Matrix4x4 GetInverseMatrix(float t)
    {
        Matrix4x4.Invert(GetMatrix(t), out var inverse);
        return inverse;
    }

    /// <summary>The second derivative at the raw t (neither clamped nor mapped), rotated but not scaled.</summary>
    public Vector3 GetCurvature(float t)
    {
        var rotation = MatrixRotation;
        RebuildCurve();
        return Vector3.Transform(GetCurvatureInternal(t), rotation);
    }

    public Vector3 GetLocalPoint(float t)
    {
        RebuildCurve();
        return GetPointInternal(t);
    }

    public Vector3 GetLocalTangent(float t)
    {
        RebuildCurve();
        return GetTangentInternal(t);
    }

    public Vector3 GetLocalCurvature(float t)
    {
        RebuildCurve();
        return GetCurvatureInternal(t);
    }

    /// <summary>The sample (of <paramref name="precision"/> evenly spaced ones) nearest to the position; the first wins a tie.</summary>
    public Vector3 GetClosestPoint(Vector3 position, out float ratio, int precision = DefaultPrecision)
    {
        RebuildCurve();
        ratio = 0f;
        var best = Vector3.Zero;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < precision; i++)
        {
            var t = precision == 1 ? 0f : i / (float)(precision - 1);
            var point = GetPoint(t);
            var distance = Vector3.DistanceSquared(point, position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = point;
                ratio = t;
            }
        }

        return best;
    }

    public Vector3 GetClosestPoint(Vector3 position, int precision = DefaultPrecision) => GetClosestPoint(position, out _, precision);

    public Vector3 GetClosestTangent(Vector3 position, int precision = DefaultPrecision)
    {
        GetClosestPoint(position, out var ratio, precision);
        return GetTangent(ratio);
    }

    public Quaternion GetClosestRotation(Vector3 position, int precision = DefaultPrecision)
    {
        GetClosestPoint(position, out var ratio, precision);
        return GetRotation(ratio);
    }

    public Vector3 GetClosestNormal(Vector3 position, int precision = DefaultPrecision)
    {
        GetClosestPoint(position, out var ratio, precision);
        return GetNormal(ratio);
    }

    /// <summary>The Frenet–Serret normal at ts[0], shaped to be wrapped as a normal profile.</summary>
    public Vector3 FrenetSerretNormal(ReadOnlySpan<float> ts)
    {
        var tangent = CurveMath.SafeNormalize(GetTangent(ts[0]));
        var n0 = CurveMath.SafeNormalize(tangent + GetCurvature(ts[0]));
        return CurveMath.SafeNormalize(Vector3.Cross(Vector3.Cross(n0, tangent), tangent));
    }
}
