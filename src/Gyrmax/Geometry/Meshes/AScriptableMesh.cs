using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ScriptableMesh.Runtime.Settings;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>
/// Base of the procedural solids: <see cref="Construct"/> fills the vertex, triangle and UV arrays (every point already
/// through <see cref="ApplyTransform"/>), and <see cref="Build"/> packs them into a <see cref="MeshDefinition"/>.
/// </summary>
/// <remarks>Vertex colours default to transparent black, so whoever draws a solid gives it a colour.</remarks>
public abstract class AScriptableMesh
{
    protected int[]? _triangles;
    protected Vector3[]? _vertices;
    protected Vector2[]? _uv;
    protected Matrix4x4 _transformMatrix = Matrix4x4.Identity;
    protected Vector3 _scale = Vector3.One;
    protected Vector3 _translation;
    protected Quaternion _rotation = Quaternion.Identity;
    protected Color _color = Color.Clear;

    /// <summary>Grows on every change made through a setter, so cached meshes know when to rebuild.</summary>
    public int Version { get; private set; }

    public Matrix4x4 TransformMatrix => _transformMatrix;

    public Color Color => _color;

    /// <summary>The arrays of the last <see cref="Construct"/> (none before it).</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices ?? [];

    public IReadOnlyList<int> Triangles => _triangles ?? [];

    public IReadOnlyList<Vector2> UV => _uv ?? [];

    /// <summary>Fills the arrays from the settings.</summary>
    public abstract void Construct();

    /// <summary>Constructs, then copies the arrays into a definition whose every vertex has this solid's colour.</summary>
    public MeshDefinition Build()
    {
        Construct();
        var vertices = (Vector3[])(_vertices ?? []).Clone();
        var colors = new Color[vertices.Length];
        Array.Fill(colors, _color);
        return new MeshDefinition
        {
            Vertices = vertices,
            Triangles = (int[])(_triangles ?? []).Clone(),
            UV = _uv is null ? null : (Vector2[])_uv.Clone(),
            Colors = colors,
        };
    }

    /// <summary>The matrix from translation, rotation and scale.</summary>
    public void ComputeMatrix()
    {
        _transformMatrix = Matrix4x4.CreateScale(_scale) * Matrix4x4.CreateFromQuaternion(_rotation) * Matrix4x4.CreateTranslation(_translation);
        MarkChanged();
    }

    /// <summary>The transform applied to a point as an affine transform (no projective divide).</summary>
    public Vector3 ApplyTransform(Vector3 point)
    {
        ref readonly var m = ref _transformMatrix;
        return new Vector3(
            (point.X * m.M11) + (point.Y * m.M21) + (point.Z * m.M31) + m.M41,
            (point.X * m.M12) + (point.Y * m.M22) + (point.Z * m.M32) + m.M42,
            (point.X * m.M13) + (point.Y * m.M23) + (point.Z * m.M33) + m.M43);
    }

    /// <summary>Drops the constructed arrays.</summary>
    public void Dispose()
    {
        _triangles = null;
        _vertices = null;
        _uv = null;
    }

    /// <summary>Fails with "{0}:{1} should be above {2}" when <paramref name="value"/> is below <paramref name="limit"/> (equal passes).</summary>
    /// <exception cref="MeshParameterException">The value is below the limit.</exception>
    public static void ThrowParameterShouldBeAbove(string name, int value, int limit)
    {
        if (value < limit)
        {
            throw new MeshParameterException(string.Format(CultureInfo.InvariantCulture, "{0}:{1} should be above {2}", name, value, limit));
        }
    }

    /// <summary>The check on both numbers truncated toward zero.</summary>
    public static void ThrowParameterShouldBeAbove(string name, float value, float limit) =>
        ThrowParameterShouldBeAbove(name, (int)value, (int)limit);

    /// <summary>Records a change of the settings.</summary>
    protected void MarkChanged() => Version++;

    /// <summary>Stores a part of the transform or the colour for the fluent setters.</summary>
    private protected void SetTransformParts(Vector3? scale, Vector3? position, Quaternion? rotation)
    {
        _scale = scale ?? _scale;
        _translation = position ?? _translation;
        _rotation = rotation ?? _rotation;
        ComputeMatrix();
    }

    private protected void SetMatrixOnly(Matrix4x4 matrix)
    {
        _transformMatrix = matrix;
        MarkChanged();
    }

    private protected void SetColorOnly(Color color)
    {
        _color = color;
        MarkChanged();
    }
}
