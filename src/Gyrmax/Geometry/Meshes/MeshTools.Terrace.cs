/*
 * Turns a mesh into steps by slicing each triangle at whole multiples of the step height.
 * PlaneTerrace and SphereTerrace differ only in the two delegates they hand to Terrace: one
 * measures a point's height in steps, the other moves a point to a height in mesh units. Terrace
 * walks the levels each triangle spans, and EmitLevel cuts the triangle at one level and adds a
 * flat piece and, where the level crosses it, a wall. Emit appends to three shared lists, keeping
 * one colour per vertex. The definition's arrays are replaced only at the end, since the source is
 * read throughout.
 */
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Colors;

namespace Zentrib.ScriptableMesh.Runtime.Settings;

public static partial class MeshTools
{
    /// <summary>Terraces by height along y.</summary>
    public static void PlaneTerrace(MeshDefinition definition, ColorPalette palette, float stepHeight, float minHeight, float maxHeight) =>
        Terrace(
            definition,
            palette,
            static (v, step) => v.Y / step,
            static (v, height) => new Vector3(v.X, height, v.Z),
            stepHeight,
            minHeight,
            maxHeight);

    /// <summary>Terraces by distance from the origin, moving vertices along their direction (the origin stays put).</summary>
    public static void SphereTerrace(MeshDefinition definition, ColorPalette palette, float stepHeight, float minHeight, float maxHeight) =>
        Terrace(
            definition,
            palette,
            static (v, step) => v.Length() / step,
            static (v, height) =>
            {
                // The origin has no direction, and dividing by its zero length would give NaN
                // coordinates.
                var length = v.Length();
                return length == 0f ? Vector3.Zero : v / length * height;
            },
            stepHeight,
            minHeight,
            maxHeight);

    /// <summary>
    /// Rebuilds the definition as flat terraces with vertical walls, coloured from the palette by level. The old UVs
    /// are dropped: they no longer match the vertices.
    /// </summary>
    public static void Terrace(
        MeshDefinition definition,
        ColorPalette palette,
        GetTerraceHeight getAction,
        SetTerraceHeight setAction,
        float stepHeight,
        float minHeight,
        float maxHeight)
    {
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentNullException.ThrowIfNull(palette);
        ArgumentNullException.ThrowIfNull(getAction);
        ArgumentNullException.ThrowIfNull(setAction);
        if (definition.Vertices is not { } source || definition.Triangles is not { } sourceTriangles)
        {
            return;
        }

        var vertices = new List<Vector3>();
        var indices = new List<int>();
        var colors = new List<Color>();
        // Minimum and maximum are turned into steps to match the levels. They only scale the
        // colour lookup and do not clip the geometry.
        var minStep = minHeight / stepHeight;
        var maxStep = maxHeight / stepHeight;
        for (var t = 0; t + 2 < sourceTriangles.Length; t += 3)
        {
            var corners = (source[sourceTriangles[t]], source[sourceTriangles[t + 1]], source[sourceTriangles[t + 2]]);
            var heights = (getAction(corners.Item1, stepHeight), getAction(corners.Item2, stepHeight), getAction(corners.Item3, stepHeight));
            // Levels run from one below the lowest corner's step to the highest corner's step.
            // Heights 0.2, 1.5 and 2.3 give levels -1 to 2: whole triangles at -1 and 0, a cut
            // with two corners above at 1, and one with a single corner above at 2.
            var low = (int)MathF.Floor(MathF.Min(heights.Item1, MathF.Min(heights.Item2, heights.Item3))) - 1;
            var high = (int)MathF.Floor(MathF.Max(heights.Item1, MathF.Max(heights.Item2, heights.Item3)));
            for (var level = low; level <= high; level++)
            {
                // The level's share of the range picks the palette entry, truncated toward zero.
                // With steps 0 to 4 and 6 colours, level 1 gives 0.25 * 5 = 1.25, so entry 1.
                var color = palette.GetColor((int)((level - minStep) / (maxStep - minStep) * (palette.NColor - 1)));
                EmitLevel(vertices, indices, colors, corners, heights, level, stepHeight, setAction, color);
            }
        }

        definition.Vertices = [.. vertices];
        definition.Triangles = [.. indices];
        definition.Colors = [.. colors];
        definition.UV = null;
    }

    private static void EmitLevel(
        List<Vector3> vertices,
        List<int> indices,
        List<Color> colors,
        (Vector3 A, Vector3 B, Vector3 C) corners,
        (float A, float B, float C) heights,
        int level,
        float stepHeight,
        SetTerraceHeight setAction,
        Color color)
    {
        var (a, b, c) = corners;
        var (ha, hb, hc) = heights;
        // A corner exactly on the level counts as above. Heights are in steps, so they compare
        // directly with the level number.
        var aboveA = ha >= level;
        var aboveB = hb >= level;
        var aboveC = hc >= level;
        var above = (aboveA ? 1 : 0) + (aboveB ? 1 : 0) + (aboveC ? 1 : 0);
        if (above == 0)
        {
            return;
        }

        // Rotate (keeping the winding) so that two above leaves the one below last, and one above puts it last.
        if (above == 2)
        {
            if (!aboveA)
            {
                (a, b, c, ha, hb, hc) = (b, c, a, hb, hc, ha);
            }
            else if (!aboveB)
            {
                (a, b, c, ha, hb, hc) = (c, a, b, hc, ha, hb);
            }
        }
        else if (above == 1)
        {
            if (aboveA)
            {
                (a, b, c, ha, hb, hc) = (b, c, a, hb, hc, ha);
            }
            else if (aboveB)
            {
                (a, b, c, ha, hb, hc) = (c, a, b, hc, ha, hb);
            }
        }

        // Back from steps to mesh units, as setAction expects; the wall spans exactly one step.
        var upper = level * stepHeight;
        var lower = (level - 1) * stepHeight;
        var a1 = setAction(a, upper);
        var b1 = setAction(b, upper);
        var c1 = setAction(c, upper);
        // No edge crosses this level, so the triangle is flattened whole and needs no wall.
        if (above == 3)
        {
            Emit(vertices, indices, colors, color, [a1, b1, c1], [0, 1, 2]);
            return;
        }

        // How far along the edge from a (or b) to c the level is crossed. With ha 1.5, hc 0.5 and
        // level 1 this is 0.5 / 1 = 0.5. With c the one above, both differences turn negative and
        // the ratio stays positive. It relies on the rotation above having put the odd corner in
        // c.
        var pa = Ratio(ha - level, ha - hc);
        var pb = Ratio(hb - level, hb - hc);
        var a2 = setAction(a, lower);
        var b2 = setAction(b, lower);
        var c2 = setAction(c, lower);
        // The same ratios are used at both heights, so each lower wall point matches the upper one
        // above it.
        var ac1 = Vector3.Lerp(a1, c1, pa);
        var bc1 = Vector3.Lerp(b1, c1, pb);
        var ac2 = Vector3.Lerp(a2, c2, pa);
        var bc2 = Vector3.Lerp(b2, c2, pb);
        if (above == 2)
        {
            Emit(vertices, indices, colors, color, [a1, b1, bc1, ac1], [0, 1, 2, 2, 3, 0]);
            // The top runs its cut edge from bc1 to ac1 and the wall runs it from ac1 to bc1,
            // which keeps the winding consistent across the fold. The single-corner case below
            // mirrors this.
            Emit(vertices, indices, colors, color, [ac1, bc1, bc2, ac2], [0, 1, 2, 0, 2, 3]);
        }
        else
        {
            Emit(vertices, indices, colors, color, [c1, ac1, bc1], [0, 1, 2]);
            Emit(vertices, indices, colors, color, [bc1, ac1, ac2, bc2], [0, 1, 3, 1, 2, 3]);
        }
    }

    private static float Ratio(float numerator, float denominator)
    {
        var r = numerator / denominator;
        // NaN, as from 0 / 0, would spread into the vertex positions, so it becomes 0; clamping
        // keeps the cut point on the edge.
        return float.IsNaN(r) ? 0f : Math.Clamp(r, 0f, 1f);
    }

    private static void Emit(List<Vector3> vertices, List<int> indices, List<Color> colors, Color color, ReadOnlySpan<Vector3> points, ReadOnlySpan<int> triangles)
    {
        // Taken before the points are added, so the local indices can be shifted to this piece's
        // own vertices: with 7 vertices present, 0, 1, 2 become 7, 8, 9. Pieces share no vertices,
        // so each keeps its own colour.
        var start = vertices.Count;
        foreach (var point in points)
        {
            vertices.Add(point);
            colors.Add(color);
        }

        foreach (var index in triangles)
        {
            indices.Add(start + index);
        }
    }
}
