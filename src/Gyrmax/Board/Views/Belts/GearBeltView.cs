/*
 * Lays links along a closed curve around two gears and slides them as progress arrives. Bake, run
 * from Awake, builds the curve from the gears' positions and tooth counts, has BuildTable measure
 * it, then creates the links at even spacing. SetProgress later shifts the links by a common
 * offset, and both get each pose from PoseAt, which looks up an arc length in the measured table.
 * The gears are read only during Bake, so moving one or changing its teeth needs another Bake.
 */
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ParametricCurves.Runtime.Curves;

namespace Quorlin.Gyrmax;

/// <summary>
/// A belt of links around two gears: the links are laid out along a closed curve through the loop's control points,
/// and move along it with the chain's turns.
/// </summary>
public sealed class GearBeltView : Behaviour, IProgress
{
    private Vector3[] _polyline = [];
    /// <summary>
    /// Distance from the start of the loop to each polyline point, with one extra entry for the
    /// segment that closes the loop.
    /// </summary>
    private float[] _cumulativeLength = [];
    private float _totalLength;
    private bool _hasTable;

    public RotateProgress? GearA { get; set; }

    public RotateProgress? GearB { get; set; }

    /// <summary>Parent of the link objects.</summary>
    public Transform? Container { get; set; }

    /// <summary>Builders of the links, used in turn.</summary>
    public IReadOnlyList<Func<Transform, SceneObject>> LinkPrefabs { get; set; } = [];

    /// <summary>
    /// Wanted spacing along the belt; Bake adjusts it so that a whole number of links fits.
    /// </summary>
    public float LinkSize { get; set; } = 1f;

    public Vector3 LinkTranslationOffset { get; set; }

    public Vector3 LinkRotationOffset { get; set; }

    /// <summary>
    /// Degrees per second a link may turn while moving; its position is not limited.
    /// </summary>
    public float LinkRotationSpeed { get; set; } = 720f;

    /// <summary>
    /// Tooth count that gives a radius of 1 before RadiusOffset: with 8, a 16-tooth gear gets
    /// radius 2.
    /// </summary>
    public int BakeBaseNTeeth { get; set; } = 8;

    public float RadiusOffset { get; set; }

    public int PointsPerArc { get; set; } = 8;

    public CatmullRomCurve? Curve { get; private set; }

    public float TotalLength => _totalLength;

    /// <summary>Lays the links out anew.</summary>
    public void Bake()
    {
        if (LinkPrefabs.Count == 0)
        {
            Log.Warning("GearBeltView.Bake: linkPrefabs is empty — leaving the belt untouched.");
            return;
        }

        if (GearA is null || GearB is null || Container is null)
        {
            return;
        }

        // All children of Container count as links, so anything else placed there is destroyed
        // here. Counting down keeps the remaining indices valid.
        for (int i = Container.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(Container.GetChild(i).SceneObject);
        }

        float rA = RadiusOffset + (GearA.NTeeth / (float)BakeBaseNTeeth);
        float rB = RadiusOffset + (GearB.NTeeth / (float)BakeBaseNTeeth);
        Vector3[] loop = GearBeltGeometry.BuildLoopPoints(GearA.Transform.Position, rA, GearB.Transform.Position, rB, PointsPerArc);
        Curve = new CatmullRomCurve(loop, 50, 0.5f, CatmullRomType.Simple);
        Curve.SetIsClosed(true);
        BuildTable();
        // Rounding to whole links leaves no gap at the seam: length 10.4 with size 1 gives 10
        // links, 1.04 apart.
        int count = Math.Max(1, (int)Math.Round(_totalLength / LinkSize, MidpointRounding.ToEven));
        for (int i = 0; i < count; i++)
        {
            SceneObject link = LinkPrefabs[i % LinkPrefabs.Count](Container);
            (Vector3 position, Quaternion rotation) = PoseAt(_totalLength / count * i);
            link.Transform.Position = position;
            link.Transform.Rotation = rotation;
        }
    }

    public void SetProgress(float progress, int baseNTeeth, float direction)
    {
        if (Curve is null || Container is null || Container.ChildCount == 0)
        {
            return;
        }

        if (!_hasTable)
        {
            BuildTable();
        }

        // One unit of progress moves the belt 2π, the circumference of a radius 1 gear. A negative
        // offset is wrapped by Mod: -1 on a loop of 10 becomes 9.
        float offset = progress * direction * MathF.Tau;
        float spacing = _totalLength / Container.ChildCount;
        float maxDegrees = LinkRotationSpeed * GameTime.DeltaTime;
        for (int i = 0; i < Container.ChildCount; i++)
        {
            Transform link = Container.GetChild(i);
            (Vector3 position, Quaternion rotation) = PoseAt(Mod(offset + (spacing * i), _totalLength));
            link.Position = position;
            link.Rotation = RetractWeaponStateAnimation.RotateTowards(link.Rotation, rotation, maxDegrees);
        }
    }

    /// <summary>The position and rotation of a link at arc length <paramref name="s"/> along the loop.</summary>
    public (Vector3 Position, Quaternion Rotation) PoseAt(float s)
    {
        int m = _polyline.Length;
        if (m == 0)
        {
            return (Vector3.Zero, Quaternion.Identity);
        }

        // Binary search for the first segment whose end reaches s. With cumulative lengths 0, 2,
        // 5, 9 and s = 3 it settles on segment 1, a third of the way along.
        int lo = 0, hi = m - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (_cumulativeLength[mid + 1] >= s)
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }

        int b = Math.Clamp(lo, 0, m - 1);
        float start = _cumulativeLength[b];
        float length = _cumulativeLength[b + 1] - start;
        float t = Math.Clamp(length > 0f ? (s - start) / length : 0f, 0f, 1f);
        Vector3 a = _polyline[b];
        Vector3 next = _polyline[(b + 1) % m];
        Vector3 position = Vector3.Lerp(a, next, t);
        Vector3 segment = next - a;
        // A segment of 0.01 or shorter gives no reliable direction, so the link keeps the identity
        // rotation.
        Quaternion baseRotation = segment.LengthSquared() > 0.0001f ? GameCameraBilboard.LookRotation(Vector3.Normalize(segment), Vector3.UnitY) : Quaternion.Identity;
        position += Vector3.Transform(LinkTranslationOffset, baseRotation);
        Quaternion offsetRotation = Quaternion.CreateFromYawPitchRoll(
            LinkRotationOffset.Y * (MathF.PI / 180f), LinkRotationOffset.X * (MathF.PI / 180f), LinkRotationOffset.Z * (MathF.PI / 180f));
        // The offset rotation applies first, in the link's own frame, and the belt's direction
        // after it.
        return (position, baseRotation * offsetRotation);
    }

    /// <summary>Mod(x, m) = ((x rem m) + m) rem m: never negative for a positive m.</summary>
    internal static float Mod(float x, float m) => m <= 0f ? 0f : ((x % m) + m) % m;

    protected override void Awake() => Bake();

    private void BuildTable()
    {
        if (Curve is null)
        {
            return;
        }

        _ = Curve.Length;
        _polyline = [.. Curve.Points];
        int m = _polyline.Length;
        _cumulativeLength = new float[m + 1];
        for (int i = 0; i < m; i++)
        {
            // The index wraps at the last point, so the closing segment back to the first is
            // measured too.
            _cumulativeLength[i + 1] = _cumulativeLength[i] + Vector3.Distance(_polyline[(i + 1) % m], _polyline[i]);
        }

        _totalLength = _cumulativeLength[m];
        _hasTable = true;
    }
}
