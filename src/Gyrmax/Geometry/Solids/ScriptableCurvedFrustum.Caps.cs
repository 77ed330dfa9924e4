/*
 * Closes the rounded ends of a frustum whose open body ConstructBody has already written to
 * _vertices and _triangles. AddRoundCaps builds each cap as a partial sphere, overwrites its
 * equator with the positions of the matching end ring, and replaces both arrays with the merged
 * result. Construct calls it last and only without skipped divisions, which is why a ring here has
 * exactly nCircleDivision vertices.
 */
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ParametricCurves.Runtime.Functions;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

public sealed partial class ScriptableCurvedFrustum
{
    /// <summary>
    /// Merges a hemisphere onto each rounded end (body, bottom cap, top cap); each cap's equator takes the positions of
    /// its end ring, so the seam vertices are duplicated at equal positions.
    /// </summary>
    private void AddRoundCaps()
    {
        var curve = _lengthCurve!;
        var nc = _nCircleDivision;
        // The row count is made odd so that a middle row exists: 12 divisions give m = 13, k = 6,
        // and 5 give m = 5, k = 2. Skipping k rows leaves k + 1, the last being the equator.
        var m = nc % 2 == 1 ? nc : nc + 1;
        var k = m / 2;
        var h = (nc + 1) / 2;
        var r = nc;
        var ringsStart = 0;
        var lastRing = (_nLengthDivision - 1) * r;
        if (_bottomType == ExtremityType.Flat)
        {
            // A flat bottom puts its centre at index 0 and pushes the rings up by one. A flat top
            // needs no shift, as its centre comes last.
            ringsStart = 1;
            lastRing += 1;
        }

        var body = new MeshDefinition
        {
            Vertices = _vertices,
            Triangles = _triangles,
            Colors = Filled(_vertices!.Length, _color),
        };
        var builder = new MeshDefinitionBuilder().AddMeshDefinition(body);
        var profile = _profile!;
        // Samples the tube's profile half a turn away and negates it, which cancels out for a
        // profile symmetric about its centre. The profile's Y goes to Z because the sphere's axis
        // is Y.
        var capProfile = new CustomParametricFunction(t =>
        {
            var v = profile.GetValue([Math.Clamp(MathTools.Decimal(t[0] + 0.5f), 0f, 1f), 0f]);
            return new Vector3(-v.X, 1f, -v.Y);
        });

        if (_bottomType == ExtremityType.Round)
        {
            var rotation = curve.GetInverseRotation(0f)
                * Rotations.AngleAxis(_startAngle + ((nc % 2) * 180f / nc), new Vector3(0f, 0f, -1f))
                * Rotations.AngleAxis(90f, Vector3.UnitX);
            var cap = Cap(nc, m, k, capProfile, curve.GetPoint(0f), rotation, 2f * _scaleCurve!.GetValue([0f]));
            for (var j = 0; j < nc; j++)
            {
                // Each meridian holds k + 1 vertices, so its equator is at offset k. The ring is
                // read from half way round: with 12 divisions, j = 0 takes vertex 6 and j = 7
                // takes vertex 1.
                cap.Vertices![k + (j * (k + 1))] = _vertices[ringsStart + ((h + j) % nc)];
            }

            builder.AddMeshDefinition(cap);
        }

        if (_topType == ExtremityType.Round)
        {
            var rotation = curve.GetRotation(1f)
                * Rotations.AngleAxis(_startAngle, Vector3.UnitZ)
                * Rotations.AngleAxis(90f, Vector3.UnitX);
            var cap = Cap(nc, m, k, capProfile, curve.GetPoint(1f), rotation, 2f * _scaleCurve!.GetValue([1f]));
            for (var j = 0; j < nc; j++)
            {
                // This cap runs round the ring backwards: with 12 divisions, j = 1 takes vertex
                // 11, and the modulo maps j = 0 to vertex 0 instead of 12.
                cap.Vertices![k + (j * (k + 1))] = _vertices[lastRing + ((nc - j) % nc)];
            }

            builder.AddMeshDefinition(cap);
        }

        var merged = builder.Build();
        _vertices = merged.Vertices;
        _triangles = merged.Triangles;
    }

    private MeshDefinition Cap(int meridians, int rows, int skippedRows, IParametricFunction profile, Vector3 point, Quaternion rotation, Vector3 scale)
    {
        var placement = MatrixTools.Trs(point, rotation, scale);
        // The cap gets the mesh's matrix here because the ring positions copied onto its equator
        // are already transformed.
        var sphere = new ScriptableSphere(meridians, rows, 0, skippedRows, profile).SetMatrix(placement * _transformMatrix).SetColor(_color);
        return sphere.Build();
    }

    private static Color[] Filled(int count, Color color)
    {
        var colors = new Color[count];
        Array.Fill(colors, color);
        return colors;
    }
}
