/*
 * Generates the board's meshes on demand and keeps each one under a text key made from the shape's
 * name and its measurements. Every public method follows the same path: form the key, return the
 * stored mesh if there is one, otherwise build it and store it. Gear, Polygon and Petal only lay
 * out an outline and leave the solid to Prism; Prism, Crystal and Ring collect loose triangles
 * through AddTriangle and AddQuad and close with Finish. Block starts from a ready-made box, and
 * Shadow sets its own normals and colours. Callers with equal measurements share one Mesh object,
 * so changing a returned mesh changes it for all of them.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>
/// The procedural solids of the board (gears, tiles, stones, crystals, boxes, rings, petals and blob shadows),
/// built once per shape and shared by every view of one scene so the backend uploads each once.
/// </summary>
public sealed class BoardMeshes
{
    /// <summary>
    /// Keys round most lengths to three decimals, so radii of 0.50001 and 0.50002 share whichever
    /// mesh was built first. The leading shape name keeps different shapes with the same numbers
    /// apart, and invariant formatting keeps the text the same in every culture. The dictionary has
    /// no locking, so calls must not overlap between threads.
    /// </summary>
    private readonly Dictionary<string, Mesh> _cache = [];

    /// <summary>A gear of <paramref name="teeth"/> teeth: a star-shaped prism, flat-shaded, standing on y = 0.</summary>
    public Mesh Gear(int teeth, float radius, float thickness)
    {
        string key = FormattableString.Invariant($"gear:{teeth}:{radius:0.###}:{thickness:0.###}");
        if (_cache.TryGetValue(key, out Mesh? mesh))
        {
            return mesh;
        }

        // At least three teeth, which also keeps the division for the step away from zero.
        teeth = Math.Max(3, teeth);
        float root = radius * 0.78f;
        var outline = new List<Vector2>(teeth * 4);
        float step = MathF.Tau / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float a = i * step;
            // Root, flank up, tip, flank down: a tooth takes about half of its pitch at the tip.
            outline.Add(Polar(root, a));
            // With 12 teeth the step is 30 degrees: the root point sits at 0, the tip runs from
            // 6.6 to 15, the root is reached again at 21.6, and the gap lasts until the next tooth
            // at 30.
            outline.Add(Polar(radius, a + (step * 0.22f)));
            outline.Add(Polar(radius, a + (step * 0.5f)));
            outline.Add(Polar(root, a + (step * 0.72f)));
        }

        return _cache[key] = Prism(key, outline, 0f, thickness);
    }

    /// <summary>A regular polygon prism (stones, hubs, posts) standing on y = 0.</summary>
    public Mesh Polygon(int sides, float radius, float height, float twistDegrees = 0f)
    {
        string key = FormattableString.Invariant($"poly:{sides}:{radius:0.###}:{height:0.###}:{twistDegrees:0.#}");
        if (_cache.TryGetValue(key, out Mesh? mesh))
        {
            return mesh;
        }

        var outline = new List<Vector2>(sides);
        // The first corner lies on +x when there is no twist. Four sides therefore give a square
        // standing on its corner, and a twist of 45 degrees turns its edges parallel to the axes.
        float twist = twistDegrees * (MathF.PI / 180f);
        for (int i = 0; i < sides; i++)
        {
            outline.Add(Polar(radius, twist + (i * MathF.Tau / sides)));
        }

        return _cache[key] = Prism(key, outline, 0f, height);
    }

    /// <summary>An axis-aligned box standing on y = 0.</summary>
    public Mesh Block(Vector3 size)
    {
        string key = FormattableString.Invariant($"box:{size.X:0.###}:{size.Y:0.###}:{size.Z:0.###}");
        if (_cache.TryGetValue(key, out Mesh? mesh))
        {
            return mesh;
        }

        Mesh box = MeshShapes.Box(size, key);
        Vector3[] positions = box.Positions;
        for (int i = 0; i < positions.Length; i++)
        {
            // Moves a box centred on the origin up by half its height: at height 0.4 it goes from
            // -0.2..0.2 to 0..0.4. Normals stay valid because the box is only shifted.
            positions[i] += new Vector3(0f, size.Y / 2f, 0f);
        }

        // Writing the array back makes the shift take effect whether the getter hands out the
        // mesh's own array or a copy.
        box.Positions = positions;
        return _cache[key] = box;
    }

    /// <summary>A crystal: an eight-sided double pyramid standing on y = 0.</summary>
    public Mesh Crystal(float radius, float height)
    {
        string key = FormattableString.Invariant($"crystal:{radius:0.###}:{height:0.###}");
        if (_cache.TryGetValue(key, out Mesh? mesh))
        {
            return mesh;
        }

        const int sides = 6;
        var positions = new List<Vector3>();
        var indices = new List<int>();
        Vector3 top = new(0f, height, 0f);
        Vector3 bottom = Vector3.Zero;
        // The widest point sits low: at height 1 the lower pyramid takes 0.35 and the upper one
        // 0.65.
        float waist = height * 0.35f;
        for (int i = 0; i < sides; i++)
        {
            Vector2 a = Polar(radius, i * MathF.Tau / sides);
            Vector2 b = Polar(radius, (i + 1) * MathF.Tau / sides);
            var pa = new Vector3(a.X, waist, a.Y);
            var pb = new Vector3(b.X, waist, b.Y);
            // The last argument is only a rough direction, out from the axis and up, that tells
            // AddTriangle which side is the outside. The lower half uses out and down.
            AddTriangle(positions, indices, top, pa, pb, Vector3.Normalize(((pa + pb) / 2f) - new Vector3(0f, waist, 0f)) + Vector3.UnitY);
            AddTriangle(positions, indices, bottom, pa, pb, Vector3.Normalize(((pa + pb) / 2f) - new Vector3(0f, waist, 0f)) - Vector3.UnitY);
        }

        return _cache[key] = Finish(key, positions, indices, null);
    }

    /// <summary>A flat ring (target sockets) lying on y = 0.</summary>
    public Mesh Ring(float inner, float outer, float height, int segments = 32)
    {
        string key = FormattableString.Invariant($"ring:{inner:0.###}:{outer:0.###}:{height:0.###}:{segments}");
        if (_cache.TryGetValue(key, out Mesh? mesh))
        {
            return mesh;
        }

        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (int i = 0; i < segments; i++)
        {
            Vector2 a0 = Polar(inner, i * MathF.Tau / segments);
            Vector2 a1 = Polar(inner, (i + 1) * MathF.Tau / segments);
            Vector2 b0 = Polar(outer, i * MathF.Tau / segments);
            Vector2 b1 = Polar(outer, (i + 1) * MathF.Tau / segments);
            // Each segment gets a top face and an outer wall, but no inner wall or underside, so
            // the ring is meant to be seen from above. The default 32 segments make 32 * 2 * 6 =
            // 384 vertices.
            AddQuad(positions, indices, new(a0.X, height, a0.Y), new(b0.X, height, b0.Y), new(b1.X, height, b1.Y), new(a1.X, height, a1.Y), Vector3.UnitY);
            AddQuad(positions, indices, new(b0.X, 0f, b0.Y), new(b1.X, 0f, b1.Y), new(b1.X, height, b1.Y), new(b0.X, height, b0.Y),
                Vector3.Normalize(new Vector3(b0.X + b1.X, 0f, b0.Y + b1.Y)));
        }

        return _cache[key] = Finish(key, positions, indices, null);
    }

    /// <summary>One iris petal: a flat wedge pointing along +z, lying on y = 0.</summary>
    public Mesh Petal(float length, float width, float height)
    {
        string key = FormattableString.Invariant($"petal:{length:0.###}:{width:0.###}:{height:0.###}");
        if (_cache.TryGetValue(key, out Mesh? mesh))
        {
            return mesh;
        }

        var outline = new List<Vector2> { new(0f, 0f), new(width / 2f, length * 0.7f), new(0f, length), new(-width / 2f, length * 0.7f) };
        // The origin is a corner of this outline, so a fan around it would have flat triangles and
        // no clear outward side for the two edges that meet there. A point at 0.55 of the length
        // lies inside the petal and avoids both.
        return _cache[key] = Prism(key, outline, 0f, height, around: new Vector2(0f, length * 0.55f));
    }

    /// <summary>A soft blob shadow: a black disc whose alpha falls from <paramref name="strength"/> at the centre to 0 at the rim.</summary>
    public Mesh Shadow(float radius, float strength)
    {
        string key = FormattableString.Invariant($"shadow:{radius:0.###}:{strength:0.##}");
        if (_cache.TryGetValue(key, out Mesh? mesh))
        {
            return mesh;
        }

        const int segments = 24;
        // The fade comes from blending vertex colours across each triangle, from the centre's
        // alpha to zero at the rim, so the material has to show vertex alpha.
        Color centre = new(0f, 0f, 0f, strength);
        Color rim = new(0f, 0f, 0f, 0f);
        var positions = new List<Vector3> { Vector3.Zero };
        var colors = new List<Color> { centre };
        var normals = new List<Vector3> { Vector3.UnitY };
        var indices = new List<int>();
        for (int i = 0; i < segments; i++)
        {
            // The angle runs backwards so that each fan triangle already faces up: going from +x
            // towards +z would turn the faces down.
            Vector2 p = Polar(radius, -i * MathF.Tau / segments);
            positions.Add(new Vector3(p.X, 0f, p.Y));
            colors.Add(rim);
            normals.Add(Vector3.UnitY);
        }

        for (int i = 0; i < segments; i++)
        {
            // Vertex 0 is the centre and 1 to 24 are the rim. The remainder closes the disc: the
            // last triangle is 0, 24, 1.
            indices.AddRange([0, 1 + i, 1 + ((i + 1) % segments)]);
        }

        FixWinding(positions, indices, normals);
        return _cache[key] = new Mesh(key) { Positions = [.. positions], Normals = [.. normals], Colors = [.. colors], Indices = [.. indices] };
    }

    /// <summary>
    /// The result's Y becomes the world z in the callers. Angle 0 points along +x and a quarter
    /// turn along +z.
    /// </summary>
    private static Vector2 Polar(float radius, float angle) => new(radius * MathF.Cos(angle), radius * MathF.Sin(angle));

    // A star-shaped outline (about its centre) extruded from y0 to y1: a top fan and side quads; the bottom is never seen.
    private static Mesh Prism(string name, List<Vector2> outline, float y0, float y1, Vector2? around = null)
    {
        // The centre must see every outline point directly, or the top triangles would overlap.
        // Each edge adds one top triangle and a side quad, 9 vertices in all, so a gear of 12
        // teeth with 48 points has 432.
        var positions = new List<Vector3>();
        var indices = new List<int>();
        Vector2 c = around ?? Vector2.Zero;
        var centre = new Vector3(c.X, y1, c.Y);
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 a = outline[i];
            Vector2 b = outline[(i + 1) % outline.Count];
            AddTriangle(positions, indices, centre, new Vector3(a.X, y1, a.Y), new Vector3(b.X, y1, b.Y), Vector3.UnitY);
            Vector2 edge = b - a;
            // The edge turned by a quarter, which points out or in depending on the outline's
            // direction. From (1, 0) to (0, 1) it gives (1, 1), away from the centre; walked the
            // other way it gives (-1, -1), and the test against the edge's midpoint flips it.
            // Outlines may thus run in either direction.
            var outward = Vector3.Normalize(new Vector3(edge.Y, 0f, -edge.X));
            Vector2 mid = ((a + b) / 2f) - c;
            if (Vector3.Dot(outward, new Vector3(mid.X, 0f, mid.Y)) < 0f)
            {
                outward = -outward;
            }

            AddQuad(positions, indices, new(a.X, y0, a.Y), new(b.X, y0, b.Y), new(b.X, y1, b.Y), new(a.X, y1, a.Y), outward);
        }

        return Finish(name, positions, indices, null);
    }

    /// <summary>
    /// Adds three vertices of its own for each triangle and shares none with its neighbours, which
    /// keeps the faces flat once normals are computed. The corners may come in any order: if their
    /// cross product points against the facing direction, two are swapped. With 6 vertices already
    /// in the list the new indices are 6, 7 and 8.
    /// </summary>
    private static void AddTriangle(List<Vector3> positions, List<int> indices, Vector3 a, Vector3 b, Vector3 c, Vector3 facing)
    {
        int start = positions.Count;
        Vector3 normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, facing) < 0f)
        {
            (b, c) = (c, b);
        }

        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        indices.AddRange([start, start + 1, start + 2]);
    }

    /// <summary>
    /// The corners must follow the quad's edge in order, because it is split along the line from a
    /// to c. Each half checks its own winding, and the quad takes six vertices.
    /// </summary>
    private static void AddQuad(List<Vector3> positions, List<int> indices, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 facing)
    {
        AddTriangle(positions, indices, a, b, c, facing);
        AddTriangle(positions, indices, a, c, d, facing);
    }

    /// <summary>
    /// The counterpart of the check in AddTriangle for meshes whose triangles share vertices. It
    /// compares each face with the normal of its first vertex and swaps indices only, since moving
    /// the vertices would disturb the neighbouring triangles.
    /// </summary>
    private static void FixWinding(List<Vector3> positions, List<int> indices, List<Vector3> normals)
    {
        for (int i = 0; i < indices.Count; i += 3)
        {
            Vector3 a = positions[indices[i]], b = positions[indices[i + 1]], c = positions[indices[i + 2]];
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), normals[indices[i]]) < 0f)
            {
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
            }
        }
    }

    private static Mesh Finish(string name, List<Vector3> positions, List<int> indices, List<Color>? colors)
    {
        var mesh = new Mesh(name) { Positions = [.. positions], Indices = [.. indices] };
        // Without colours the mesh keeps whatever its constructor set.
        if (colors is not null)
        {
            mesh.Colors = [.. colors];
        }

        // Must come last, as the normals are worked out from the positions and the winding of the
        // indices set above.
        mesh.RecalculateNormals();
        return mesh;
    }
}
