/*
 * Builds a gear as one closed rim of corners, repeated at the bottom and the top, with a centre
 * vertex for each face. Construct places four corners per tooth, then walks the rim twice: once to
 * fan both faces from their centres, once to join bottom and top by side quads. The constructor
 * sends the tooth count and sizes through the checked setters, since those fields have no defaults
 * of their own.
 */
using System.Numerics;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>
/// A toothed wheel of unit height about +y: per tooth two root corners at <c>radius</c> and two tip corners at
/// <c>radius + toothHeight</c>, each a quarter of the tooth's angle apart, between a bottom and a top face.
/// </summary>
/// <remarks>Its faces share corners; harden its edges (<c>MeshTools.HardenEdge</c>) before building so the teeth read flat-shaded.</remarks>
public sealed class ScriptableGear : ScriptableMesh<ScriptableGear>
{
    private int _nTooth;
    private float _radius;
    private float _toothHeight;
    private Vector3 _summitScale = Vector3.One;

    public ScriptableGear(Vector3 summitScale, int nTooth, float radius = 0.4f, float teethHeight = 0.1f)
    {
        SetNTooth(nTooth);
        SetRadius(radius);
        SetToothHeight(teethHeight);
        _summitScale = summitScale;
    }

    public int NTooth => _nTooth;

    public float Radius => _radius;

    public float ToothHeight => _toothHeight;

    public Vector3 SummitScale => _summitScale;

    public ScriptableGear SetNTooth(int nTooth)
    {
        ThrowParameterShouldBeAbove("nTooth", nTooth, 4);
        return Set(ref _nTooth, nTooth);
    }

    public ScriptableGear SetRadius(float radius)
    {
        ThrowParameterShouldBeAbove("radius", radius, 0f);
        return Set(ref _radius, radius);
    }

    public ScriptableGear SetToothHeight(float toothHeight)
    {
        ThrowParameterShouldBeAbove("toothHeight", toothHeight, 0f);
        return Set(ref _toothHeight, toothHeight);
    }

    public ScriptableGear SetSummitScale(Vector3 summitScale) => Set(ref _summitScale, summitScale);

    public override void Construct()
    {
        var n = _nTooth;
        var corners = 4 * n;
        // A quarter of a tooth. With 8 teeth it is 11.25°, so the first tooth has root corners at
        // 0° and 11.25° and tip corners at 22.5° and 33.75°, and the next root starts at 45°.
        var s = 2f * MathF.PI / corners;
        var tip = _radius + _toothHeight;
        // The bottom centre is 0, the bottom rim 1 to 4n, the top centre 4n + 1, and the top rim
        // follows, so adding 4n + 1 to a bottom index gives the vertex above it.
        var vertices = new Vector3[2 * (corners + 1)];
        vertices[0] = ApplyTransform(new Vector3(0f, -0.5f, 0f));
        vertices[corners + 1] = ApplyTransform(new Vector3(0f, 0.5f, 0f));
        for (var i = 0; i < n; i++)
        {
            var alpha = 2f * MathF.PI * i / n;
            for (var c = 0; c < 4; c++)
            {
                var theta = alpha + (c * s);
                // The radius changes between corners 1 and 2 and again from corner 3 to the next
                // tooth's corner 0, so both flanks slant across a quarter step instead of running
                // radially.
                var rho = c < 2 ? _radius : tip;
                var x = rho * MathF.Cos(theta);
                var z = rho * MathF.Sin(theta);
                vertices[1 + (4 * i) + c] = ApplyTransform(new Vector3(x, -0.5f, z));
                vertices[corners + 2 + (4 * i) + c] = ApplyTransform(_summitScale * new Vector3(x, 0.5f, z));
            }
        }

        // Each of the 4n rim corners yields two face triangles and two side triangles, 12 indices;
        // 8 teeth need 384.
        var triangles = new int[48 * n];
        var t = 0;
        var top = corners + 1;
        for (var m = 1; m <= corners; m++)
        {
            // Rim indices start at 1 because 0 is the centre, so the last corner wraps to 1 and a
            // plain modulo would not do.
            var next = m == corners ? 1 : m + 1;
            // Fanning from the centre works although the outline is not convex, because the corner
            // angles only increase around the axis and the fan triangles do not overlap.
            t = TriangleList.Put(triangles, t, 0, m, next);
            t = TriangleList.Put(triangles, t, top + next, top + m, top);
        }

        for (var m = 1; m <= corners; m++)
        {
            var next = m == corners ? 1 : m + 1;
            t = TriangleList.Put(triangles, t, top + m, next, m);
            t = TriangleList.Put(triangles, t, top + next, next, top + m);
        }

        _vertices = vertices;
        _triangles = triangles;
        _uv = null;
    }
}
