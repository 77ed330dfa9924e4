/*
 * Collects solids and ready-made definitions by reference, then turns them into a single
 * definition when Build is called. The setters only store values and return the builder for
 * chaining, so solids are constructed as they stand at Build time, not when added. Build merges
 * first and applies the matrix and colour to the merged result, so both reach all parts alike.
 */
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Zentrib.ScriptableMesh.Runtime.Settings;

/// <summary>Combines solids and definitions into one definition, once.</summary>
public sealed class MeshDefinitionBuilder
{
    private List<AScriptableMesh> _scriptableMeshes = [];
    private List<MeshDefinition> _meshDefinitions = [];
    /// <summary>
    /// Left at its all-zero default, this means no matrix was set, and Build then skips the
    /// transform.
    /// </summary>
    private Matrix4x4 _matrix;
    private Color _color = Color.Clear;

    public MeshDefinitionBuilder AddScriptableMesh(AScriptableMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        _scriptableMeshes.Add(mesh);
        return this;
    }

    public MeshDefinitionBuilder AddMeshDefinition(MeshDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        _meshDefinitions.Add(definition);
        return this;
    }

    public MeshDefinitionBuilder SetMatrix(Matrix4x4 matrix)
    {
        _matrix = matrix;
        return this;
    }

    public MeshDefinitionBuilder SetColor(Color color)
    {
        _color = color;
        return this;
    }

    /// <summary>Builds the solids, merges them and then the definitions; transforms and recolours when a matrix or colour was set.</summary>
    /// <exception cref="InvalidOperationException">Nothing was added, or the builder already built.</exception>
    public MeshDefinition Build()
    {
        if (_scriptableMeshes.Count == 0 && _meshDefinitions.Count == 0)
        {
            throw new InvalidOperationException("Builder needs at least one MeshDefinition Or ScriptableMesh");
        }

        var all = new List<MeshDefinition>(_scriptableMeshes.Count + _meshDefinitions.Count);
        foreach (var mesh in _scriptableMeshes)
        {
            all.Add(mesh.Build());
        }

        // Definitions go after all solids, whatever order the Add calls came in.
        all.AddRange(_meshDefinitions);
        var result = MeshTools.Merge(all);
        if (!IsZero(_matrix))
        {
            result.Transform(_matrix);
        }

        // A colour with all four channels near 0 counts as not set, so transparent black cannot be
        // applied here. SetColor throws if the merged definition has no colour array.
        if (new Vector4(_color.R, _color.G, _color.B, _color.A).LengthSquared() >= 1e-10f)
        {
            result.SetColor(_color);
        }

        // Runs last, so an exception above leaves the lists filled. The matrix and colour are
        // kept.
        Dispose();
        return result;
    }

    /// <summary>Drops both lists.</summary>
    public void Dispose()
    {
        _scriptableMeshes = [];
        _meshDefinitions = [];
    }

    /// <summary>
    /// Each column must be shorter than about 0.00001; identity has columns of length 1 and so
    /// counts as set.
    /// </summary>
    private static bool IsZero(in Matrix4x4 m) =>
        new Vector4(m.M11, m.M21, m.M31, m.M41).LengthSquared() < 1e-10f
        && new Vector4(m.M12, m.M22, m.M32, m.M42).LengthSquared() < 1e-10f
        && new Vector4(m.M13, m.M23, m.M33, m.M43).LengthSquared() < 1e-10f
        && new Vector4(m.M14, m.M24, m.M34, m.M44).LengthSquared() < 1e-10f;
}
