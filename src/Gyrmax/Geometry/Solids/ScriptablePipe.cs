/*
 * Builds a straight tube whose inner and outer circles may carry different numbers of vertices.
 * Construct first turns the density ratio into two whole multipliers, and the circle sizes and
 * GetVertexIndex depend on them, so neither is usable before that step. Ring then writes the four
 * circles, and the annuli, inner wall and outer wall are indexed through GetVertexIndex, which
 * wraps around each circle. The annuli are written once in terms of a dense and a sparse circle,
 * and PutGroup flips the winding when the outer circle is the dense one.
 */
using System.Numerics;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>
/// A straight thick-walled tube of unit height; its inner and outer circles may have different vertex densities,
/// the denser one stepping around the sparser one across the two annuli.
/// </summary>
public sealed class ScriptablePipe : ScriptableMesh<ScriptablePipe>
{
    private int _nCircleDivision = 12;
    private float _startAngle;
    private float _minorRadius = 0.4f;
    private float _majorRadius = 0.5f;
    private Vector3 _summitScale = Vector3.One;
    private float _innerToOuterDensity = 1f;
    /// <summary>
    /// Zero until Construct derives it, which is how GetVertexIndex recognises a pipe that has not
    /// been constructed.
    /// </summary>
    private int _innerCircleDivisionDensity;
    private int _outerCircleDivisionDensity;

    public ScriptablePipe()
    {
    }

    /// <summary>Stores the values unchecked.</summary>
    public ScriptablePipe(int nCircleDivision, float startAngle, float minorRadius, float majorRadius)
    {
        _nCircleDivision = nCircleDivision;
        _startAngle = startAngle;
        _minorRadius = minorRadius;
        _majorRadius = majorRadius;
    }

    public ScriptablePipe(int nCircleDivision, float startAngle, float minorRadius, float majorRadius, Vector3 summitScale, float innerToOuterDensity)
    {
        // The count, radii and density pass through range checks; the scale and start angle have
        // none and are stored directly.
        SetNCircleDivision(nCircleDivision);
        SetMinorRadius(minorRadius);
        SetMajorRadius(majorRadius);
        _summitScale = summitScale;
        _startAngle = startAngle;
        SetInnerToOuterDensity(innerToOuterDensity);
    }

    /// <summary>Vertices of each inner circle, as of the last construction.</summary>
    public int NInnerCircleDivision => _innerCircleDivisionDensity * _nCircleDivision;

    /// <summary>Vertices of each outer circle, as of the last construction.</summary>
    public int NOuterCircleDivision => _outerCircleDivisionDensity * _nCircleDivision;

    public ScriptablePipe SetNCircleDivision(int value)
    {
        ThrowParameterShouldBeAbove("nCircleDivision", value, 3);
        return Set(ref _nCircleDivision, value);
    }

    public ScriptablePipe SetMinorRadius(float value)
    {
        ThrowParameterShouldBeAbove("minorRadius", value, 0f);
        return Set(ref _minorRadius, value);
    }

    public ScriptablePipe SetMajorRadius(float value)
    {
        ThrowParameterShouldBeAbove("majorRadius", value, 0f);
        return Set(ref _majorRadius, value);
    }

    public ScriptablePipe SetInnerToOuterDensity(float value)
    {
        ThrowParameterShouldBeAbove("innerToOuterDensity", value, 0f);
        return Set(ref _innerToOuterDensity, value);
    }

    public ScriptablePipe SetSummitScale(Vector3 value) => Set(ref _summitScale, value);

    public ScriptablePipe SetStartAngle(float value) => Set(ref _startAngle, value);

    /// <summary>The index of vertex <paramref name="circle"/> (taken around the circle) of the named circle.</summary>
    /// <exception cref="InvalidOperationException">The pipe was not constructed yet, so its circles have no size.</exception>
    public int GetVertexIndex(int circle, CirclePosition position)
    {
        var nI = NInnerCircleDivision;
        var nO = NOuterCircleDivision;
        if (nI <= 0 || nO <= 0)
        {
            throw new InvalidOperationException("A pipe's vertex indices are known only after Construct: its circle sizes come from the density.");
        }

        var count = position is CirclePosition.InnerBottom or CirclePosition.InnerTop ? nI : nO;
        // Wraps in both directions, so callers may pass the index after the last vertex, or a
        // negative one, and stay on the same circle.
        var c = circle.PositiveModulo(count);
        // Follows the order in which Ring writes: inner bottom at 0, inner top at nI, outer bottom
        // at 2nI, outer top at 2nI + nO. The product relies on the first three positions having
        // the values 0, 1 and 2; the outer top needs its own case because nO may differ from nI.
        return position == CirclePosition.OuterTop ? c + (2 * nI) + nO : c + (nI * (int)position);
    }

    /// <exception cref="MeshParameterException">A density of 0, which would give the outer circle no end of vertices.</exception>
    public override void Construct()
    {
        var d = _innerToOuterDensity;
        // Written as a negation so that NaN, which fails every comparison, is rejected along with
        // zero and negative values.
        if (!(d > 0f) || !float.IsFinite(d))
        {
            throw new MeshParameterException($"innerToOuterDensity:{d} cannot build a pipe; it must be above 0.");
        }

        (_innerCircleDivisionDensity, _outerCircleDivisionDensity) = d >= 1f ? ((int)d, 1) : (1, (int)(1f / d));
        // The multipliers just set are truncated, and one of them is 1: a density of 2.5 gives 2
        // and 1, while 0.4 gives 1 and 2. With 12 divisions, 2.5 therefore makes 24 inner and 12
        // outer vertices.
        var nI = NInnerCircleDivision;
        var nO = NOuterCircleDivision;
        var vertices = new Vector3[2 * (nI + nO)];
        Ring(vertices, 0, nI, _minorRadius);
        Ring(vertices, 2 * nI, nO, _majorRadius);

        var innerDense = _innerCircleDivisionDensity >= _outerCircleDivisionDensity;
        var dense = innerDense ? _innerCircleDivisionDensity : _outerCircleDivisionDensity;
        var nD = innerDense ? nI : nO;
        var nS = innerDense ? nO : nI;
        // Both circles begin at the same angle, so sparse vertex s lies opposite dense vertex
        // s·dense. Half a group is the distance from there to where the dense edges switch to a
        // neighbouring sparse vertex.
        var half = dense / 2;
        int Sb(int s) => GetVertexIndex(s, innerDense ? CirclePosition.OuterBottom : CirclePosition.InnerBottom);
        int St(int s) => GetVertexIndex(s, innerDense ? CirclePosition.OuterTop : CirclePosition.InnerTop);
        int Db(int f) => GetVertexIndex(f, innerDense ? CirclePosition.InnerBottom : CirclePosition.OuterBottom);
        int Dt(int f) => GetVertexIndex(f, innerDense ? CirclePosition.InnerTop : CirclePosition.OuterTop);

        // The annuli take 6 indices per vertex of either circle and the walls another 6, so 12(nI
        // + nO) is filled exactly.
        var triangles = new int[12 * (nI + nO)];
        var t = 0;
        Span<int> group = stackalloc int[6];
        for (var step = 0; step < nD; step++)
        {
            var f = half + step;
            // Ties the dense edge from f to f + 1 to a nearby sparse vertex. With dense = 3 and
            // half = 1, edges 2, 3 and 4 give (2 + 1)/3, (3 + 1)/3 and (4 + 1)/3, all 1, the
            // vertex opposite dense index 3.
            var s = (f + half) / dense;
            group[0] = Sb(s);
            group[1] = Db(f + 1);
            group[2] = Db(f);
            group[3] = Dt(f);
            group[4] = Dt(f + 1);
            group[5] = St(s);
            // A group holds a bottom triangle and its mirrored top one. It is written for a dense
            // inner circle; a dense outer circle swaps the roles of the two circles, which would
            // turn the faces over unless the group is reversed.
            t = PutGroup(triangles, t, group, !innerDense);
        }

        for (var s = 0; s < nS; s++)
        {
            // The dense vertex where the fan of s ends and that of s + 1 begins; one triangle on
            // the sparse edge fills the gap there. With dense = 3, s = 0 gives 3 − 1 = 2, the
            // start of the first edge tied to sparse vertex 1.
            var x = ((s + 1) * dense) - half;
            group[0] = Sb(s);
            group[1] = Sb(s + 1);
            group[2] = Db(x);
            group[3] = Dt(x);
            group[4] = St(s + 1);
            group[5] = St(s);
            t = PutGroup(triangles, t, group, !innerDense);
        }

        for (var i = 0; i < nI; i++)
        {
            int ib = GetVertexIndex(i, CirclePosition.InnerBottom), ib1 = GetVertexIndex(i + 1, CirclePosition.InnerBottom);
            int it = GetVertexIndex(i, CirclePosition.InnerTop), it1 = GetVertexIndex(i + 1, CirclePosition.InnerTop);
            // Wound to face the axis, whereas the outer wall below faces away from it.
            t = TriangleList.Put(triangles, t, ib, it1, it);
            t = TriangleList.Put(triangles, t, ib1, it1, ib);
        }

        for (var i = 0; i < nO; i++)
        {
            int ob = GetVertexIndex(i, CirclePosition.OuterBottom), ob1 = GetVertexIndex(i + 1, CirclePosition.OuterBottom);
            int ot = GetVertexIndex(i, CirclePosition.OuterTop), ot1 = GetVertexIndex(i + 1, CirclePosition.OuterTop);
            t = TriangleList.Put(triangles, t, ob, ot, ob1);
            t = TriangleList.Put(triangles, t, ob1, ot, ot1);
        }

        _vertices = vertices;
        _triangles = triangles;
        _uv = null;
    }

    private static int PutGroup(int[] triangles, int t, Span<int> group, bool reversed)
    {
        for (var i = 0; i < 6; i++)
        {
            // Reading backwards reverses the winding of both triangles at once; that the top one
            // then comes first makes no difference to the surface.
            triangles[t + i] = reversed ? group[5 - i] : group[i];
        }

        return t + 6;
    }

    /// <summary>A bottom circle at <paramref name="start"/> and its top circle right after it.</summary>
    private void Ring(Vector3[] vertices, int start, int count, float radius)
    {
        for (var i = 0; i < count; i++)
        {
            // The step uses this circle's own count, while the start angle, in degrees, is shared,
            // which keeps vertex 0 of the inner and outer circles aligned as the annulus stitching
            // requires.
            var theta = (_startAngle * MathF.PI / 180f) + (i * 2f * MathF.PI / count);
            var x = radius * MathF.Cos(theta);
            var z = radius * MathF.Sin(theta);
            vertices[start + i] = ApplyTransform(new Vector3(x, -0.5f, z));
            vertices[start + count + i] = ApplyTransform(_summitScale * new Vector3(x, 0.5f, z));
        }
    }
}
