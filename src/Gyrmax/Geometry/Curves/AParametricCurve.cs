using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Functions;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>
/// Base of every curve: maps the caller's t into the sub-range [startRatio, endRatio], applies the curve's own
/// transform, and rebuilds lazily, caching the length and centroid (50 samples each) when the content changed.
/// </summary>
/// <remarks>Subclasses work in local space on the mapped parameter u; the public operations return transformed values.</remarks>
public abstract partial class AParametricCurve : ACallbackTransformBase, IParametricCurve
{
    /// <summary>Samples used for the cached length, centroid and the closest-point search.</summary>
    public const int DefaultPrecision = 50;

    public IParametricFunction? NormalProfile;
    protected float startRatio;
    protected float endRatio = 1f;
    private float _length;
    private Vector3 _centroid;

    public float StartRatio => startRatio;

    public float EndRatio => endRatio;

    /// <summary>The length in world units from 50 samples; rebuilt only when the content changed.</summary>
    public float Length
    {
        get
        {
            if (IsDirty)
            {
                RebuildCurve();
            }

            return _length;
        }
    }

    /// <summary>The mean of 50 samples; rebuilt only when the content changed.</summary>
    public Vector3 Centroid
    {
        get
        {
            if (IsDirty)
            {
                RebuildCurve();
            }

            return _centroid;
        }
    }

    public AParametricCurve SetNormalProfile(IParametricFunction? profile)
    {
        NormalProfile = profile;
        return this;
    }

    public AParametricCurve SetStartRatio(float ratio)
    {
        startRatio = ratio;
        MarkContentDirty();
        return this;
    }

    public AParametricCurve SetEndRatio(float ratio)
    {
        endRatio = ratio;
        MarkContentDirty();
        return this;
    }

    /// <summary>Takes the matrix as it is; a later position, rotation or scale setter recomputes it from those parts.</summary>
    public AParametricCurve SetMatrix(Matrix4x4 matrix)
    {
        AdoptMatrix(matrix);
        return this;
    }

    public AParametricCurve SetPosition(Vector3 position)
    {
        Translation = position;
        IsMatrixDirty = true;
        return this;
    }

    /// <summary>Euler angles in degrees.</summary>
    public AParametricCurve SetRotation(Vector3 euler)
    {
        EulerAngles = euler;
        IsMatrixDirty = true;
        return this;
    }

    public AParametricCurve SetRotation(Quaternion rotation)
    {
        EulerAngles = Gyrmax.Engine.Rotations.ToEulerDegrees(rotation);
        IsMatrixDirty = true;
        return this;
    }

    public AParametricCurve SetScale(Vector3 scale)
    {
        Scale = scale;
        IsMatrixDirty = true;
        return this;
    }

    /// <summary>A clone limited to the sub-range; this curve is unchanged.</summary>
    public AParametricCurve Pick(float startRatio, float endRatio)
    {
        var clone = Clone();
        clone.startRatio = startRatio;
        clone.endRatio = endRatio;
        clone.MarkContentDirty();
        return clone;
    }

    /// <summary>An independent copy of this curve.</summary>
    public abstract AParametricCurve Clone();

    /// <summary>Gives <paramref name="other"/> this curve's normal profile (shared), ratios and matrix, and marks its content dirty.</summary>
    public virtual void CopyTo(AParametricCurve other)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.NormalProfile = NormalProfile;
        other.startRatio = startRatio;
        other.endRatio = endRatio;
        other.AdoptMatrix(CurrentMatrix());
        other.MarkContentDirty();
    }

    /// <summary>The transform as the parts stand now, even before the next evaluation recomputes it.</summary>
    protected Matrix4x4 CurrentMatrix() =>
        IsMatrixDirty ? Zentrib.WembriTools.Runtime.Tools.MatrixTools.Trs(Translation, Gyrmax.Engine.Rotations.FromEulerDegrees(EulerAngles), Scale) : TransformMatrix;

    /// <summary>The caller's t mapped into the used sub-range.</summary>
    public virtual float GetClampedT(float t) => startRatio + (CurveMath.Clamp01(t) * (endRatio - startRatio));

    /// <summary>Marks the content for rebuilding at the next evaluation.</summary>
    protected void MarkContentDirty() => IsDirty = true;

    /// <summary>Rebuilds what is marked and, when the content was dirty, recomputes the length and centroid.</summary>
    protected void RebuildCurve()
    {
        if (!IsDirty && !IsMatrixDirty)
        {
            return;
        }

        var contentWasDirty = IsDirty;
        Rebuild();
        if (contentWasDirty)
        {
            _length = ComputeLength(DefaultPrecision);
            _centroid = ComputeCentroid(DefaultPrecision);
        }
    }

    protected abstract Vector3 GetPointInternal(float u);

    protected abstract Vector3 GetTangentInternal(float u);

    protected abstract Vector3 GetCurvatureInternal(float u);

    protected virtual Vector3 DefaultNormalInternal(float u) => Vector3.UnitY;

    private float ComputeLength(int n)
    {
        var previous = GetPoint(0f);
        var length = 0f;
        for (var i = 0; i < n; i++)
        {
            var point = GetPoint(i / (float)(n - 1));
            length += Vector3.Distance(previous, point);
            previous = point;
        }

        return length;
    }

    private Vector3 ComputeCentroid(int n)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < n; i++)
        {
            sum += GetPoint(i / (float)(n - 1));
        }

        return sum / n;
    }
}
