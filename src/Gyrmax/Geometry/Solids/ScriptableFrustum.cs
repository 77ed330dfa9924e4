/*
 * Builds a capped cone section, or a slice of one with two flat walls closing the cut. Construct
 * lays out the bottom centre, the bottom ring, the top centre and the top ring, in that order, and
 * the local functions B and T turn a ring position into an index. Caps and sides are then written
 * from those indices, and the cut walls are added only when divisions are skipped. The setters
 * guard the counts that Construct relies on.
 */
using System.Globalization;
using System.Numerics;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A truncated cone of unit height and diameter 1 at the bottom, whose top ring is scaled, optionally with an open wedge.</summary>
public sealed class ScriptableFrustum : ScriptableMesh<ScriptableFrustum>
{
    private int _nCircleDivision = 12;
    private float _startAngle;
    private Vector3 _summitScale = Vector3.One;
    /// <summary>
    /// Ring vertices left out, not the width of the gap: with 12 divisions, skipping 3 keeps 9
    /// vertices spanning 0° to 240°, which opens 120°, or four divisions.
    /// </summary>
    private int _nDivisionToSkip;

    public ScriptableFrustum()
    {
    }

    public ScriptableFrustum(int nCircleDivision, float startAngle, int nDivisionToSkip, Vector3 summitScale)
    {
        // The count goes first because the skip check compares against the division count stored
        // at that moment.
        SetNCircleDivision(nCircleDivision);
        SetNDivisionToSkip(nDivisionToSkip);
        _startAngle = startAngle;
        _summitScale = summitScale;
    }

    /// <exception cref="MeshParameterException">Fewer than 3 divisions.</exception>
    public ScriptableFrustum SetNCircleDivision(int nCircleDivision) =>
        nCircleDivision < 3
            ? throw new MeshParameterException("N Circle Division cannot be below 3")
            : Set(ref _nCircleDivision, nCircleDivision);

    /// <exception cref="MeshParameterException">The skipped wedges leave fewer than two ring vertices.</exception>
    public ScriptableFrustum SetNDivisionToSkip(int nDivisionToSkip) =>
        nDivisionToSkip + 1 < _nCircleDivision
            ? Set(ref _nDivisionToSkip, nDivisionToSkip)
            : throw new MeshParameterException(string.Format(
                CultureInfo.InvariantCulture,
                "N Circle Division [{0}] cannot be below  N Division plus one [{1}]",
                _nCircleDivision,
                nDivisionToSkip + 1));

    public ScriptableFrustum SetSummitScale(Vector3 summitScale) => Set(ref _summitScale, summitScale);

    public ScriptableFrustum SetStartAngle(float startAngle) => Set(ref _startAngle, startAngle);

    public override void Construct()
    {
        var n = _nCircleDivision - _nDivisionToSkip;
        var bot = 0;
        var top = n + 1;
        var vertices = new Vector3[2 * (n + 1)];
        vertices[bot] = ApplyTransform(new Vector3(0f, -0.5f, 0f));
        vertices[top] = ApplyTransform(new Vector3(0f, 0.5f, 0f));
        for (var i = 0; i < n; i++)
        {
            // The step divides by the full division count rather than n, so skipped vertices leave
            // a gap instead of the rest spreading out to fill the circle.
            var theta = (_startAngle * MathF.PI / 180f) + (i * 2f * MathF.PI / _nCircleDivision);
            var x = 0.5f * MathF.Cos(theta);
            var z = 0.5f * MathF.Sin(theta);
            vertices[1 + i] = ApplyTransform(new Vector3(x, -0.5f, z));
            // The scale multiplies each component, so (0.5, 1, 0.5) shrinks the ring's radius from
            // 0.5 to 0.25; the top centre is not scaled.
            vertices[n + 2 + i] = ApplyTransform(_summitScale * new Vector3(x, 0.5f, z));
        }

        var skipped = _nDivisionToSkip > 0;
        // A closed solid has 2n cap and 2n side triangles; an open one has 2(n − 1) of each plus 4
        // for the cut walls. Both come to 4n triangles, so 12n indices are filled exactly.
        var triangles = new int[12 * n];
        var t = 0;
        int B(int i) => 1 + i;
        int T(int i) => n + 2 + i;
        // When closed, r = n wraps to ring vertex 0 and completes the circle; when open, the loop
        // stops one earlier so that the caps do not span the gap.
        for (var r = 1; r <= (skipped ? n - 1 : n); r++)
        {
            t = TriangleList.Put(triangles, t, bot, B(r - 1), B(r % n));
            t = TriangleList.Put(triangles, t, T(r % n), T(r - 1), top);
        }

        for (var k = 0; k <= (skipped ? n - 2 : n - 1); k++)
        {
            t = TriangleList.Put(triangles, t, T(k), B((k + 1) % n), B(k));
            t = TriangleList.Put(triangles, t, T((k + 1) % n), B((k + 1) % n), T(k));
        }

        if (skipped)
        {
            // Both branches cover the same two walls, facing the same way. They differ in triangle
            // order and in the diagonal of the wall at ring vertex 0: bottom centre to T(0) here,
            // top centre to B(0) in the other. With 12 divisions, skipping 5 comes here and
            // skipping 6 goes to the other.
            if (_nDivisionToSkip < _nCircleDivision / 2)
            {
                t = TriangleList.Put(triangles, t, T(n - 1), top, bot);
                t = TriangleList.Put(triangles, t, bot, B(n - 1), T(n - 1));
                t = TriangleList.Put(triangles, t, bot, T(0), B(0));
                TriangleList.Put(triangles, t, top, T(0), bot);
            }
            else
            {
                t = TriangleList.Put(triangles, t, top, B(0), bot);
                t = TriangleList.Put(triangles, t, T(0), B(0), top);
                t = TriangleList.Put(triangles, t, T(n - 1), top, bot);
                TriangleList.Put(triangles, t, bot, B(n - 1), T(n - 1));
            }
        }

        _vertices = vertices;
        _triangles = triangles;
        _uv = null;
    }
}
