/*
 * Builds each solid by listing corners, normals and triangle indices and handing them to a new
 * Mesh, whose setters check the counts and work out the bounds. Corners run counter-clockwise seen
 * from outside, and those on an edge between two sides are repeated so that each side keeps its
 * own normal. Only the quad gets texture coordinates.
 */
using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>Simple solids for views and tests; flat-shaded (each face has its own vertices).</summary>
public static class MeshShapes
{
    /// <summary>An axis-aligned box centred on the origin.</summary>
    public static Mesh Box(Vector3 size, string name = "box")
    {
        Vector3 h = size / 2f;
        var positions = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var indices = new List<int>(36);
        // The half-edges u and v must satisfy u × v pointing along normal, or the face winds
        // backwards; normal must be a unit axis.
        void Face(Vector3 normal, Vector3 u, Vector3 v)
        {
            int start = positions.Count;
            // The face's centre: the half size along the normal's axis, so a box 4 wide has its +X
            // face at x = 2.
            Vector3 c = normal * Vector3.Abs(Vector3.Dot(normal, h) * normal).Length();
            positions.Add(c - u - v);
            positions.Add(c + u - v);
            positions.Add(c + u + v);
            positions.Add(c - u + v);
            for (int i = 0; i < 4; i++)
            {
                normals.Add(normal);
            }

            indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }

        Face(Vector3.UnitX, new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0));
        Face(-Vector3.UnitX, new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0));
        Face(Vector3.UnitY, new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z));
        Face(-Vector3.UnitY, new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z));
        Face(Vector3.UnitZ, new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0));
        Face(-Vector3.UnitZ, new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0));
        return new Mesh(name) { Positions = [.. positions], Normals = [.. normals], Indices = [.. indices] };
    }

    /// <summary>A flat quad in the XZ plane facing up, centred on the origin.</summary>
    public static Mesh Quad(Vector2 size, string name = "quad")
    {
        // The second size component is the depth along Z; v runs from 0 at -z to 1 at +z.
        float x = size.X / 2f, z = size.Y / 2f;
        return new Mesh(name)
        {
            Positions = [new(-x, 0, z), new(x, 0, z), new(x, 0, -z), new(-x, 0, -z)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Uvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
    }

    /// <summary>An upright cylinder (axis y) centred on the origin, with caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, string name = "cylinder")
    {
        // Fewer than three segments would enclose no volume. Each segment adds 10 vertices, so 24
        // make 240, and more than 6553 exceed the mesh's vertex limit and throw.
        segments = Math.Max(3, segments);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        float hy = height / 2f;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            // The negated sine makes the angle turn from +X towards -Z, which the corner orders
            // below rely on to face outward.
            Vector3 d0 = new(MathF.Cos(a0), 0, -MathF.Sin(a0)), d1 = new(MathF.Cos(a1), 0, -MathF.Sin(a1));
            int s = positions.Count;
            positions.AddRange([(d0 * radius) + new Vector3(0, -hy, 0), (d1 * radius) + new Vector3(0, -hy, 0), (d1 * radius) + new Vector3(0, hy, 0), (d0 * radius) + new Vector3(0, hy, 0)]);
            // Radial normals match those of the neighbouring segments, so the wall shades as round
            // despite its flat pieces.
            normals.AddRange([d0, d1, d1, d0]);
            indices.AddRange([s, s + 1, s + 2, s, s + 2, s + 3]);

            s = positions.Count;
            positions.AddRange([new Vector3(0, hy, 0), (d0 * radius) + new Vector3(0, hy, 0), (d1 * radius) + new Vector3(0, hy, 0)]);
            normals.AddRange([Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
            indices.AddRange([s, s + 1, s + 2]);

            s = positions.Count;
            // Swaps d1 and d0 compared with the top cap, so this triangle faces down.
            positions.AddRange([new Vector3(0, -hy, 0), (d1 * radius) + new Vector3(0, -hy, 0), (d0 * radius) + new Vector3(0, -hy, 0)]);
            normals.AddRange([-Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY]);
            indices.AddRange([s, s + 1, s + 2]);
        }

        return new Mesh(name) { Positions = [.. positions], Normals = [.. normals], Indices = [.. indices] };
    }
}
