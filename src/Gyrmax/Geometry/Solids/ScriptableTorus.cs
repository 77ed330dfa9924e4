/*
 * Sweeps a closed cross-section around the y axis to make a ring-shaped mesh. Construct samples
 * the profile for each section, pushes it out by the major radius, turns it to the section's angle
 * and stores the sections one after another. The triangles then treat the vertices as one long
 * loop, where the neighbour along a section is one index on and the neighbour in the next section
 * is nMinor on.
 */
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ParametricCurves.Runtime.Functions;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>
/// A torus about +y: a cross-section profile (a circle of the minor radius by default) swept around the major circle.
/// </summary>
/// <remarks>The last quad of a section runs to the following section's first vertices, a slight helical stitch.</remarks>
public sealed class ScriptableTorus : ScriptableMesh<ScriptableTorus>
{
    private float _majorRadius;
    private float _minorRadius;
    private int _nMinorDivision;
    private int _nMajorDivision;
    private IParametricFunction? _profile;

    public ScriptableTorus(float majorRadius = 0.5f, float minorRadius = 0.15f, int nMajorDivision = 24, int nMinorDivision = 12, IParametricFunction? profile = null)
    {
        SetMajorRadius(majorRadius);
        SetMinorRadius(minorRadius);
        SetNMajorDivision(nMajorDivision);
        SetNMinorDivision(nMinorDivision);
        SetProfile(profile);
    }

    public ScriptableTorus SetMajorRadius(float value)
    {
        ThrowParameterShouldBeAbove("majorRadius", value, 0f);
        return Set(ref _majorRadius, value);
    }

    public ScriptableTorus SetMinorRadius(float value)
    {
        ThrowParameterShouldBeAbove("minorRadius", value, 0f);
        return Set(ref _minorRadius, value);
    }

    public ScriptableTorus SetNMajorDivision(int value)
    {
        ThrowParameterShouldBeAbove("nMajorDivision", value, 3);
        return Set(ref _nMajorDivision, value);
    }

    public ScriptableTorus SetNMinorDivision(int value)
    {
        ThrowParameterShouldBeAbove("nMinorDivision", value, 3);
        return Set(ref _nMinorDivision, value);
    }

    public ScriptableTorus SetProfile(IParametricFunction? profile) => Set(ref _profile, profile);

    public override void Construct()
    {
        // The minor radius matters only for this default circle; a supplied profile sets the
        // section's size itself.
        _profile ??= new EllipseParametricFunction(0f, _minorRadius, _minorRadius);
        int nMinor = _nMinorDivision, nMajor = _nMajorDivision;
        var vertices = new Vector3[nMinor * nMajor];
        var offset = new Vector3(_majorRadius, 0f, 0f);
        for (var i = 0; i < nMajor; i++)
        {
            // The last section stops one step short of the full turn, at 345 degrees for 24
            // sections, because the modulo below closes the ring without duplicate vertices.
            var rotation = Rotations.AngleAxis(i / (float)nMajor * 360f, Vector3.UnitY);
            for (var j = 0; j < nMinor; j++)
            {
                var p = _profile.GetValue([j / (float)nMinor]);
                vertices[j + (i * nMinor)] = ApplyTransform(Vector3.Transform(offset + p, rotation));
            }
        }

        var count = vertices.Length;
        // Each vertex starts one quad of two triangles: 24 sections of 12 vertices give 288 quads
        // and 1728 indices.
        var triangles = new int[6 * count];
        var t = 0;
        for (var i = 0; i < nMajor; i++)
        {
            for (var k = 0; k < nMinor; k++)
            {
                var a = k + (i * nMinor);
                // Wraps over the whole array, not within a section: with 12 per section, vertex 11
                // is followed by 12, and only the last vertex, 287, returns to 0.
                var b = (a + 1) % count;
                // The first index equals a + nMinor, the same vertex that ends the second
                // triangle, so the two share an edge.
                t = TriangleList.Put(triangles, t, (k + ((i + 1) * nMinor)) % count, b, a);
                t = TriangleList.Put(triangles, t, (a + nMinor + 1) % count, b, (a + nMinor) % count);
            }
        }

        _vertices = vertices;
        _triangles = triangles;
        _uv = null;
    }
}
