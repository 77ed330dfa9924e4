using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>
/// Engine-neutral triangle mesh data. The backend uploads it on first draw and keeps it until
/// <see cref="Version"/> changes; call <see cref="MarkChanged"/> after editing the arrays.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may have (the backend draws with 16-bit indices).</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private Vector3[] _positions = [];
    private int[] _indices = [];

    /// <summary>An empty mesh.</summary>
    public Mesh(string name = "mesh") => Name = name ?? "mesh";

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>Vertex positions.</summary>
    public Vector3[] Positions
    {
        get => _positions;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length > MaxVertices)
            {
                throw new ArgumentException($"Mesh '{Name}' has {value.Length} vertices; at most {MaxVertices} are drawn.", nameof(value));
            }

            _positions = value;
            MarkChanged();
        }
    }

    /// <summary>Vertex normals (same length as positions) or null to draw unlit.</summary>
    public Vector3[]? Normals { get; set; }

    /// <summary>Vertex colours (same length as positions) or null for white.</summary>
    public Color[]? Colors { get; set; }

    /// <summary>Texture coordinates (same length as positions) or null.</summary>
    public Vector2[]? Uvs { get; set; }

    /// <summary>Triangle corners, three per triangle, counter-clockwise seen from the front.</summary>
    public int[] Indices
    {
        get => _indices;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length % 3 != 0)
            {
                throw new ArgumentException($"Mesh '{Name}' has {value.Length} indices; a multiple of 3 is needed.", nameof(value));
            }

            _indices = value;
            MarkChanged();
        }
    }

    /// <summary>The smallest corner of the positions' box (after <see cref="RecalculateBounds"/>).</summary>
    public Vector3 BoundsMin { get; private set; }

    /// <summary>The largest corner of the positions' box.</summary>
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Bumped on every change so the backend uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

    /// <summary>Frees the GPU copy (the owner of a mesh made for one object calls it when that object goes).</summary>
    public void Release() => GraphicsDevice.Current.Release(this);

    /// <summary>Tells the backend the data changed and refreshes the bounds.</summary>
    public void MarkChanged()
    {
        Version++;
        RecalculateBounds();
    }

    /// <summary>Checks that every array fits the positions and every index is in range.</summary>
    /// <exception cref="InvalidOperationException">Naming the mesh and the array that does not fit.</exception>
    public void Validate()
    {
        int n = _positions.Length;
        Check(Normals?.Length, "normals");
        Check(Colors?.Length, "colours");
        Check(Uvs?.Length, "uvs");
        foreach (int index in _indices)
        {
            if ((uint)index >= (uint)n)
            {
                throw new InvalidOperationException($"Mesh '{Name}' has index {index} but only {n} vertices.");
            }
        }

        void Check(int? length, string what)
        {
            if (length is { } l && l != n)
            {
                throw new InvalidOperationException($"Mesh '{Name}' has {l} {what} for {n} vertices.");
            }
        }
    }

    /// <summary>Sets smooth normals from the triangles (area-weighted).</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_positions.Length];
        for (int i = 0; i + 2 < _indices.Length; i += 3)
        {
            int a = _indices[i], b = _indices[i + 1], c = _indices[i + 2];
            Vector3 n = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normals[i]);
        }

        Normals = normals;
        Version++;
    }

    /// <summary>Recomputes <see cref="BoundsMin"/> and <see cref="BoundsMax"/>.</summary>
    public void RecalculateBounds()
    {
        if (_positions.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }

        Vector3 min = _positions[0], max = _positions[0];
        foreach (Vector3 p in _positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        BoundsMin = min;
        BoundsMax = max;
    }
}
