using System.Numerics;

namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>A curve turned into a polyline of baked points when rebuilt, and evaluated along it.</summary>
/// <typeparam name="T">The concrete curve.</typeparam>
public abstract class PointCurve<T> : ParametricCurve<T>
    where T : PointCurve<T>
{
    /// <summary>The step of the finite differences for tangent and curvature.</summary>
    protected const float DifferenceStep = 0.001f;

    private bool _isClosed;
    private Vector3[] _controlPoints;
    private protected Vector3[] points = [];

    /// <summary>The 12 default control points (3·sin 2πa, 3a, 5a), a = j/11.</summary>
    protected PointCurve()
    {
        _controlPoints = DefaultControlPoints();
    }

    /// <summary>Baked points set to a copy of <paramref name="points"/>, and no control points.</summary>
    protected PointCurve(Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        this.points = (Vector3[])points.Clone();
        _controlPoints = [];
    }

    /// <summary>Keeps the control-point array itself.</summary>
    protected PointCurve(Vector3[] controlPoints, bool isClosed)
    {
        ArgumentNullException.ThrowIfNull(controlPoints);
        _controlPoints = controlPoints;
        _isClosed = isClosed;
    }

    /// <summary>Plain access; a change takes effect at the next rebuild caused by something else.</summary>
    public bool IsClosed
    {
        get => _isClosed;
        set => _isClosed = value;
    }

    /// <summary>Plain access; a change takes effect at the next rebuild caused by something else.</summary>
    public Vector3[] ControlPoints
    {
        get => _controlPoints;
        set => _controlPoints = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The baked polyline, as of the last rebuild (read <see cref="AParametricCurve.Length"/> to bring it up to date).</summary>
    public IReadOnlyList<Vector3> Points => points;

    public T SetControlPoints(Vector3[] controlPoints)
    {
        ControlPoints = controlPoints;
        MarkContentDirty();
        return (T)this;
    }

    public T SetIsClosed(bool isClosed)
    {
        _isClosed = isClosed;
        MarkContentDirty();
        return (T)this;
    }

    /// <summary>Regenerates the baked points from the control points.</summary>
    public abstract void GenerateSpline();

    internal static Vector3[] DefaultControlPoints()
    {
        var result = new Vector3[12];
        for (var j = 0; j < 12; j++)
        {
            var a = j / 11f;
            result[j] = new Vector3(3f * MathF.Sin(2f * MathF.PI * a), 3f * a, 5f * a);
        }

        return result;
    }

    protected override void RebuildInternal() => GenerateSpline();

    /// <exception cref="InvalidOperationException">No baked points.</exception>
    protected override Vector3 GetPointInternal(float u)
    {
        var c = points.Length;
        if (c == 0)
        {
            throw new InvalidOperationException($"{GetType().Name} has no baked points to evaluate.");
        }

        var n = _isClosed ? c : c - 1;
        var i = (int)MathF.Floor(n * u);
        var rest = (n * u) - i;
        var a = points[PositiveIndex(i, c)];
        if (rest == 0f)
        {
            return a;
        }

        return Vector3.Lerp(a, points[PositiveIndex(i + 1, c)], CurveMath.Clamp01(rest));
    }

    /// <summary>The forward difference of the local points over the step, so that it measures the derivative.</summary>
    protected override Vector3 GetTangentInternal(float u) =>
        u > 1f - DifferenceStep
            ? (GetPointInternal(1f) - GetPointInternal(1f - DifferenceStep)) / DifferenceStep
            : (GetPointInternal(u + DifferenceStep) - GetPointInternal(u)) / DifferenceStep;

    protected override Vector3 GetCurvatureInternal(float u) =>
        u > 1f - DifferenceStep
            ? (GetTangentInternal(1f) - GetTangentInternal(1f - DifferenceStep)) / DifferenceStep
            : (GetTangentInternal(u + DifferenceStep) - GetTangentInternal(u)) / DifferenceStep;

    protected static int PositiveIndex(int i, int count) => ((i % count) + count) % count;
}
