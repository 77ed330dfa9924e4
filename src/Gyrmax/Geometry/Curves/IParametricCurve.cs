using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>A curve mapping a parameter in [0, 1] to a point, with its frame.</summary>
public interface IParametricCurve
{
    float Length { get; }

    Vector3 Centroid { get; }

    Vector3 GetPoint(float t);

    Vector3 GetTangent(float t);

    Vector3 GetNormal(float t);

    Quaternion GetRotation(float t);

    Quaternion GetInverseRotation(float t);
}
