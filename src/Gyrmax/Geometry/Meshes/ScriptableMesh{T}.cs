using System.Numerics;
using Gyrmax.Engine;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>Fluent transform and colour setters that keep the concrete solid type.</summary>
/// <typeparam name="T">The concrete solid.</typeparam>
public abstract class ScriptableMesh<T> : AScriptableMesh
    where T : ScriptableMesh<T>
{
    public T SetScale(Vector3 scale)
    {
        SetTransformParts(scale, null, null);
        return (T)this;
    }

    public T SetPosition(Vector3 position)
    {
        SetTransformParts(null, position, null);
        return (T)this;
    }

    public T SetRotation(Quaternion rotation)
    {
        SetTransformParts(null, null, rotation);
        return (T)this;
    }

    /// <summary>Takes the matrix as it is; a later part setter recomputes it from the stored parts.</summary>
    public T SetMatrix(Matrix4x4 matrix)
    {
        SetMatrixOnly(matrix);
        return (T)this;
    }

    /// <summary>The colour every vertex gets from <see cref="AScriptableMesh.Build"/>.</summary>
    public T SetColor(Color color)
    {
        SetColorOnly(color);
        return (T)this;
    }

    /// <summary>Stores a checked or unchecked setting, records the change and returns the solid.</summary>
    protected T Set<TValue>(ref TValue field, TValue value)
    {
        field = value;
        MarkChanged();
        return (T)this;
    }
}
