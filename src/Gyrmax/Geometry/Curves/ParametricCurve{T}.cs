/*
 * Hides the base setters with versions that call them and cast the result to T, so that
 * SetPosition can be followed by a setter of the concrete class. The cast holds only if T is the
 * class itself, which the constraint does not fully enforce. Called through an AParametricCurve
 * reference, the base versions run instead.
 */
using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Functions;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>Re-types the fluent setters so that a chain keeps the concrete curve type.</summary>
/// <typeparam name="T">The concrete curve.</typeparam>
public abstract class ParametricCurve<T> : AParametricCurve
    where T : ParametricCurve<T>
{
    public new T SetNormalProfile(IParametricFunction? profile) => (T)base.SetNormalProfile(profile);

    public new T SetStartRatio(float ratio) => (T)base.SetStartRatio(ratio);

    public new T SetEndRatio(float ratio) => (T)base.SetEndRatio(ratio);

    public new T SetMatrix(Matrix4x4 matrix) => (T)base.SetMatrix(matrix);

    public new T SetPosition(Vector3 position) => (T)base.SetPosition(position);

    public new T SetRotation(Vector3 euler) => (T)base.SetRotation(euler);

    public new T SetRotation(Quaternion rotation) => (T)base.SetRotation(rotation);

    public new T SetScale(Vector3 scale) => (T)base.SetScale(scale);

    public new T Pick(float startRatio, float endRatio) => (T)base.Pick(startRatio, endRatio);
}
