/*
 * Builds the background's mesh as a strip of rows or as rings around a centre, either blended or
 * in flat colour bands. BuildKeys frames the source colours as keys, and the generators rely on
 * that framing for their counts. A placement method sets the vertices by key time and noise,
 * through Weight and Factor, and then the Blend or Fixed method colours them. The Fixed methods
 * harden the edges between those steps, so their colour indexes count triangle corners, not grid
 * points.
 */
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Zentrib.ScriptableMesh.Runtime;

/// <summary>The four mesh generators and the colour keys they share.</summary>
public sealed partial class GradientBackground
{
    /// <summary>
    /// The source colours framed by a copy of the first at time 0 and of the last at time 1. A gradient key's alpha
    /// is the gradient's alpha at that key's own time, so any number of alpha keys works with any number of colours.
    /// </summary>
    private List<GradientKey> BuildKeys()
    {
        var keys = new List<GradientKey>();
        if (_useColorPalette)
        {
            var palette = _colorPalette ?? throw new InvalidOperationException($"The gradient background on {Path} uses a palette but has none.");
            var n = palette.NColor;
            if (n == 0)
            {
                throw new InvalidOperationException($"The gradient background on {Path} has an empty palette.");
            }

            keys.Add(new GradientKey(palette.GetColor(_reverseGradient ? n - 1 : 0), 0f));
            for (var i = 0; i < n; i++)
            {
                // Reversal swaps the colours, not the times: 4 colours give keys at 0, 0, 0.25,
                // 0.5, 0.75 and 1.
                keys.Add(new GradientKey(palette.GetColor(_reverseGradient ? n - 1 - i : i), i / (float)n));
            }

            keys.Add(new GradientKey(palette.GetColor(_reverseGradient ? 0 : n - 1), 1f));
            return keys;
        }

        var gradient = Gradient ?? throw new InvalidOperationException($"The gradient background on {Path} has no gradient.");
        var colorKeys = gradient.ColorKeys;
        var count = colorKeys.Count;
        Color Source(int index)
        {
            var key = colorKeys[index];
            return key.Color with { A = gradient.EvaluateAlpha(key.Time) };
        }

        keys.Add(new GradientKey(Source(_reverseGradient ? count - 1 : 0), 0f));
        for (var i = 0; i < count; i++)
        {
            keys.Add(new GradientKey(Source(_reverseGradient ? count - 1 - i : i), colorKeys[i].Time));
        }

        keys.Add(new GradientKey(Source(_reverseGradient ? 0 : count - 1), 1f));
        return keys;
    }

    /// <summary>The noise weight a of band <paramref name="r"/> out of <paramref name="count"/>.</summary>
    private float Weight(int r, int count, bool fromDistance)
    {
        var u = count > 1 ? r / (float)(count - 1) : 0f;
        // Band 0 ends up with weight 1 - Offset; with distance and a DistanceCoeff of 1, so does
        // every other band.
        var w = fromDistance
            ? Math.Clamp((1f - u) + (u * Math.Clamp(DistanceCoeff, 0f, 1f)), 0f, 1f)
            : Math.Clamp(1f - u, 0f, 1f);
        // Smoothstep of w: the middle of 3 bands without distance has w = 0.5, s = 0.75 - 0.25 =
        // 0.5, so weight 0.5 whatever the Offset.
        var s = (3f * w * w) - (2f * w * w * w);
        return (Offset * (1f - s)) + ((1f - Offset) * s);
    }

    /// <summary>How far the band edge at column <paramref name="j"/> of <paramref name="columns"/> is pushed out.</summary>
    private float Factor(float weight, int j, int columns, float row)
    {
        var x = columns > 1 ? j / (float)(columns - 1) * NWave : 0f;
        // The row shifts the seed so that bands can read different noise lines; a weight or
        // Strength of 0 gives 1, an unmoved edge.
        return 1f + (weight * PerlinNoise.Sample(x, Seed + row) * Strength);
    }

    private MeshDefinition LinearPlacement()
    {
        var rows = Keys.Count;
        var columns = NPlaneDivision;
        var definition = new ScriptablePlane(rows, columns).Build();
        var vertices = definition.Vertices!;
        for (var i = 0; i < rows; i++)
        {
            var u = i / (float)(rows - 1);
            var weight = Weight(i, rows, fromDistance: true);
            var row = NWave * MathF.Truncate(u * rows);
            for (var j = 0; j < columns; j++)
            {
                var index = j + (i * columns);
                var factor = Factor(weight, j, columns, row);
                // Noise scales about the middle: times 0 and 1 rest at -0.5 and 0.5, and a row at
                // time 0.5 stays straight. The height u follows row order, which keeps rows of
                // equal time apart.
                vertices[index] = new Vector3(vertices[index].X, u, (Keys[i].Time - 0.5f) * factor);
            }
        }

        return definition;
    }

    private MeshDefinition LinearBlend()
    {
        var definition = LinearPlacement();
        var colors = definition.Colors!;
        for (var i = 0; i < Keys.Count; i++)
        {
            for (var j = 0; j < NPlaneDivision; j++)
            {
                colors[j + (i * NPlaneDivision)] = Keys[i].Color;
            }
        }

        return definition;
    }

    private MeshDefinition LinearFixed()
    {
        var definition = LinearPlacement();
        MeshTools.HardenEdge(definition);
        var colors = definition.Colors!;
        // Two triangles of three corners for each cell between columns: 5 columns make 24 colours
        // a band.
        var perBand = 6 * (NPlaneDivision - 1);
        for (var band = 0; band < Keys.Count - 1; band++)
        {
            // Unreversed, a band takes its far key's colour: gradient keys at 0.3 and 1 show the
            // first colour up to 0.3 and the second beyond.
            var color = Keys[_reverseGradient ? band : band + 1].Color;
            Array.Fill(colors, color, band * perBand, perBand);
        }

        return definition;
    }

    private MeshDefinition RadialPlacement(bool fromDistance)
    {
        // Key 0 belongs to the centre vertex, so ring i uses key i + 1.
        var rings = Keys.Count - 1;
        var spokes = _nCircleDivision;
        var definition = new ScriptablePolygon(spokes, rings, 0f)
            .SetRotation(Rotations.AngleAxis(90f, Vector3.UnitX))
            .Build();
        var vertices = definition.Vertices!;
        for (var i = 0; i < rings; i++)
        {
            var u = rings > 1 ? i / (float)(rings - 1) : 0f;
            var weight = Weight(i, rings, fromDistance);
            var row = MathF.Truncate(u * (rings - 1)) * NWave;
            var time = Keys[i + 1].Time;
            for (var j = 0; j < spokes; j++)
            {
                // After the centre at 0, vertices run along one spoke before the next: with 4
                // rings, ring 2 of spoke 3 is 1 + 2 + 12 = 15.
                var index = 1 + i + (j * rings);
                var p = vertices[index];
                var length = p.Length();
                // Only the polygon's directions are kept; a vertex at the centre has none, and the
                // zero pair avoids dividing by zero.
                var (dx, dz) = length > 1e-5f ? (p.X / length, p.Z / length) : (0f, 0f);
                var factor = Factor(weight, j, spokes, row);
                vertices[index] = new Vector3(dx * 0.5f * time * factor, u, dz * 0.5f * time * factor);
            }
        }

        return definition;
    }

    private MeshDefinition RadialBlend()
    {
        // DistanceCoeff has no effect here, unlike in the other three generators.
        var definition = RadialPlacement(fromDistance: false);
        var colors = definition.Colors!;
        var rings = Keys.Count - 1;
        colors[0] = Keys[0].Color;
        for (var i = 0; i < rings; i++)
        {
            for (var j = 0; j < _nCircleDivision; j++)
            {
                colors[1 + i + (j * rings)] = Keys[i + 1].Color;
            }
        }

        return definition;
    }

    private MeshDefinition RadialFixed()
    {
        var definition = RadialPlacement(fromDistance: true);
        MeshTools.HardenEdge(definition);
        var colors = definition.Colors!;
        var perBand = 6 * _nCircleDivision;
        var bands = Keys.Count - 2;
        for (var band = 0; band < bands; band++)
        {
            Array.Fill(colors, Keys[_reverseGradient ? band + 1 : band + 2].Color, band * perBand, perBand);
        }

        // Ring bands come first and the centre's triangles last: 5 keys and 8 spokes fill 3 * 48 =
        // 144 corners, and the rest take the centre colour.
        Array.Fill(colors, Keys[0].Color, bands * perBand, colors.Length - (bands * perBand));
        return definition;
    }
}
