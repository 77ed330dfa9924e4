/*
 * Builds a flat disc from a centre vertex and spokes that carry one vertex per ring. Construct
 * samples the profile once per spoke, scales that point down for the inner rings, then joins the
 * rings with quads and the innermost ring to the centre with a fan. V holds the vertex numbering
 * that both the filling and the stitching depend on, so a change of layout belongs there.
 */
using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Functions;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A flat disc of rings around a centre; its rim is half the profile (radius 0.25 with the default circle).</summary>
public sealed class ScriptablePolygon : ScriptableMesh<ScriptablePolygon>
{
    private int _nCircleDivision;
    private int _nAreaDivision;
    private float _startAngle;
    private IParametricFunction? _profile;

    public ScriptablePolygon(int nCircleDivision = 12, int nAreaDivision = 1, float startAngle = 0f, IParametricFunction? profile = null)
    {
        SetNCircleDivision(nCircleDivision);
        SetNAreaDivision(nAreaDivision);
        SetStartAngle(startAngle);
        SetProfile(profile);
    }

    public IParametricFunction? Profile => _profile;

    public ScriptablePolygon SetNCircleDivision(int nCircleDivision)
    {
        ThrowParameterShouldBeAbove("nCircleDivision", nCircleDivision, 3);
        return Set(ref _nCircleDivision, nCircleDivision);
    }

    public ScriptablePolygon SetNAreaDivision(int nAreaDivision)
    {
        ThrowParameterShouldBeAbove("nAreaDivision", nAreaDivision, 1);
        return Set(ref _nAreaDivision, nAreaDivision);
    }

    public ScriptablePolygon SetStartAngle(float startAngle) => Set(ref _startAngle, startAngle);

    public ScriptablePolygon SetProfile(IParametricFunction? profile) => Set(ref _profile, profile);

    public override void Construct()
    {
        // The start angle is read only here, for the default ellipse; a supplied profile brings
        // its own start.
        _profile ??= new EllipseParametricFunction(_startAngle, 0.5f, 0.5f);
        int nc = _nCircleDivision, na = _nAreaDivision;
        var vertices = new Vector3[(nc * na) + 1];
        vertices[0] = ApplyTransform(Vector3.Zero);
        for (var k = 0; k < nc; k++)
        {
            // Dividing by nc, not nc - 1, leaves out the closing sample: 12 spokes end at 11/12,
            // and V wraps spoke 12 back to spoke 0.
            var p = _profile.GetValue([k / (float)nc]);
            for (var l = 1; l <= na; l++)
            {
                // With two rings the factors are 0.25 and 0.5, so the last ring lies at half the
                // profile.
                vertices[V(k, l)] = ApplyTransform(p * (0.5f * l / na));
            }
        }

        // Each spoke takes 6 indices in each of the na - 1 bands and 3 in the fan, so 6·na - 3; 12
        // spokes and 2 rings need 108.
        var triangles = new int[nc * ((6 * na) - 3)];
        var t = 0;
        for (var j = 0; j <= na - 2; j++)
        {
            for (var k = 0; k < nc; k++)
            {
                t = TriangleList.Put(triangles, t, V(k + 1, j + 1), V(k, j + 2), V(k, j + 1));
                t = TriangleList.Put(triangles, t, V(k + 1, j + 2), V(k, j + 2), V(k + 1, j + 1));
            }
        }

        for (var k = 0; k < nc; k++)
        {
            t = TriangleList.Put(triangles, t, V(k + 1, 1), V(k, 1), 0);
        }

        _vertices = vertices;
        _triangles = triangles;
        _uv = null;
    }

    /// <summary>The vertex of spoke k (taken modulo the spokes) on ring l.</summary>
    private int V(int k, int l) => 1 + ((k % _nCircleDivision) * _nAreaDivision) + (l - 1);
}
