/*
 * Builds a sphere as meridians of vertices running down from the +y pole, each scaled component by
 * component by the profile. The setters check single values, and Construct checks what is left
 * after skipping, fills the vertices meridian by meridian, and stitches each meridian to the next.
 * NMeridian and NRow size the arrays, while the full division counts set the angles, so skipping
 * cuts parts away without stretching the rest.
 */
using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Functions;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>
/// A sphere of diameter 1 (or a part of one) of meridians from the +y pole, shaped by a profile; skipped meridians are
/// dropped from the end of the turn and skipped rows from the −y end.
/// </summary>
public sealed class ScriptableSphere : ScriptableMesh<ScriptableSphere>
{
    private int _nHorizontalDivision;
    private int _nVerticalDivision;
    private int _nHorizontalDivisionToSkip;
    private int _nVerticalDivisionToSkip;
    private IParametricFunction? _profile;

    public ScriptableSphere(
        int nHorizontalDivision = 10,
        int nVerticalDivision = 10,
        int nHorizontalDivisionToSkip = 0,
        int nVerticalDivisionToSkip = 0,
        IParametricFunction? profile = null)
    {
        SetNHorizontalDivision(nHorizontalDivision);
        SetNVerticalDivision(nVerticalDivision);
        SetNHorizontalDivisionToSkip(nHorizontalDivisionToSkip);
        SetNVerticalDivisionToSkip(nVerticalDivisionToSkip);
        SetProfile(profile);
    }

    /// <summary>Meridians kept.</summary>
    public int NMeridian => _nHorizontalDivision - _nHorizontalDivisionToSkip;

    /// <summary>Rows kept on each meridian.</summary>
    public int NRow => _nVerticalDivision - _nVerticalDivisionToSkip;

    public ScriptableSphere SetNHorizontalDivision(int value)
    {
        ThrowParameterShouldBeAbove("nHorizontalDivision", value, 3);
        return Set(ref _nHorizontalDivision, value);
    }

    public ScriptableSphere SetNVerticalDivision(int value)
    {
        ThrowParameterShouldBeAbove("nVerticalDivision", value, 3);
        return Set(ref _nVerticalDivision, value);
    }

    public ScriptableSphere SetNHorizontalDivisionToSkip(int value)
    {
        ThrowParameterShouldBeAbove("nHorizontalDivisionToSkip", value, 0);
        return Set(ref _nHorizontalDivisionToSkip, value);
    }

    public ScriptableSphere SetNVerticalDivisionToSkip(int value)
    {
        ThrowParameterShouldBeAbove("nVerticalDivisionToSkip", value, 0);
        return Set(ref _nVerticalDivisionToSkip, value);
    }

    public ScriptableSphere SetProfile(IParametricFunction? profile) => Set(ref _profile, profile);

    public override void Construct()
    {
        // Only the first parameter is used: x and z trace a unit circle over the turn, and y stays
        // 1 so the height is left alone.
        _profile ??= new CustomParametricFunction(static t => new Vector3(MathF.Cos(2f * MathF.PI * t[0]), 1f, MathF.Sin(2f * MathF.PI * t[0])));
        var n = NMeridian;
        var m = NRow;
        // A skip count can only be judged against its division once both are set, so the check
        // waits until here; throwing now leaves the previous vertex and triangle arrays in place.
        if (n <= 0 || m <= 0)
        {
            throw new MeshParameterException($"A sphere that skips {_nHorizontalDivisionToSkip} of {_nHorizontalDivision} meridians and {_nVerticalDivisionToSkip} of {_nVerticalDivision} rows has nothing left to build.");
        }

        var vertices = new Vector3[n * m];
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j < m; j++)
            {
                // Uses the full row count, not m: with 10 rows and 5 skipped, the last kept row
                // has a = 4/9, which is 80 degrees from the pole. The minimum of 3 rows keeps the
                // divisor above zero.
                var a = j / (float)(_nVerticalDivision - 1);
                var phi = MathF.PI * Math.Clamp(a, 0f, 1f);
                var p = _profile.GetValue([i / (float)_nHorizontalDivision, a]);
                var sin = 0.5f * MathF.Sin(phi);
                // The sine is 0 at the +y pole, so the first vertices of all meridians fall on one
                // point but stay separate.
                vertices[(i * m) + j] = ApplyTransform(new Vector3(sin * p.X, 0.5f * MathF.Cos(phi) * p.Y, sin * p.Z));
            }
        }

        var count = vertices.Length;
        // A single kept row makes m - 1 zero, which gives vertices but no triangles.
        var triangles = new int[6 * n * (m - 1)];
        var t = 0;
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j <= m - 2; j++)
            {
                var a = (i * m) + j;
                // The modulo joins the last meridian to the first: with 10 by 10 vertices, a = 90
                // pairs with vertex 0. In the row at the +y pole this triangle has no area,
                // because a and a + m coincide there.
                t = TriangleList.Put(triangles, t, (a + m) % count, a + 1, a);
                t = TriangleList.Put(triangles, t, (a + m + 1) % count, a + 1, (a + m) % count);
            }
        }

        _vertices = vertices;
        _triangles = triangles;
        _uv = null;
    }
}
