using System.Numerics;
using System.Runtime.Serialization;
using Gyrmax.Engine;
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Base of settings-derived objects with a transform of their own, rebuilt lazily through two dirty marks.</summary>
/// <remarks>
/// Matrices follow System.Numerics (row vectors): the translation sits in M41..M43, which is the
/// "last column" of the column-vector notation. Euler angles apply about z, then x, then y.
/// </remarks>
[JsonObject(MemberSerialization.OptIn)]
public abstract class ACallbackTransformBase : ICallbackChange
{
    [JsonProperty("_scale")]
    private Vector3 _scale = Vector3.One;

    [JsonProperty("_translation")]
    private Vector3 _translation;

    [JsonProperty("_eulerAngles")]
    private Vector3 _eulerAngles;

    private Matrix4x4 _transformMatrix = Matrix4x4.Identity;
    private Quaternion _rotation = Quaternion.Identity;
    private Quaternion _inverseRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;

    public event Action? OnChange;

    /// <summary>The stored matrix, not recomputed.</summary>
    public virtual Matrix4x4 TransformMatrix => _transformMatrix;

    /// <summary>The derived content must be rebuilt; cleared before <see cref="RebuildInternal"/> runs.</summary>
    public bool IsDirty { get; protected set; } = true;

    /// <summary>The matrix must be recomputed.</summary>
    public bool IsMatrixDirty { get; protected set; } = true;

    protected Vector3 Scale
    {
        get => _scale;
        set => _scale = value;
    }

    protected Vector3 Translation
    {
        get => _translation;
        set => _translation = value;
    }

    /// <summary>Rotation in degrees.</summary>
    protected Vector3 EulerAngles
    {
        get => _eulerAngles;
        set => _eulerAngles = value;
    }

    /// <summary>The rotation of the current matrix, cached when the matrix is computed.</summary>
    protected Quaternion MatrixRotation => _rotation;

    /// <summary>The inverse of <see cref="MatrixRotation"/>.</summary>
    protected Quaternion MatrixInverseRotation => _inverseRotation;

    /// <summary>The scale of the current matrix along its own axes.</summary>
    protected Vector3 MatrixLossyScale => _lossyScale;

    /// <summary>The translation of the current matrix.</summary>
    protected Vector3 MatrixTranslation => new(_transformMatrix.M41, _transformMatrix.M42, _transformMatrix.M43);

    public void EmitChange() => OnChange?.Invoke();

    /// <summary>Subclass hook: rebuild the derived content from the settings and the current matrix.</summary>
    protected virtual void RebuildInternal()
    {
    }

    /// <summary>Brings the matrix, then the content, up to date; raises <see cref="OnChange"/> when it did anything.</summary>
    protected void Rebuild()
    {
        if (IsMatrixDirty)
        {
            ComputeMatrix();
            if (IsDirty)
            {
                IsDirty = false;
                RebuildInternal();
            }

            EmitChange();
        }
        else if (IsDirty)
        {
            IsDirty = false;
            RebuildInternal();
            EmitChange();
        }
    }

    /// <summary>Recomputes the matrix from scale, rotation and translation; raises nothing.</summary>
    protected void ComputeMatrix()
    {
        _rotation = Rotations.FromEulerDegrees(_eulerAngles);
        _inverseRotation = Quaternion.Conjugate(_rotation);
        _lossyScale = _scale;
        _transformMatrix = Matrix4x4.CreateScale(_scale)
            * Matrix4x4.CreateFromQuaternion(_rotation)
            * Matrix4x4.CreateTranslation(_translation);
        IsMatrixDirty = false;
    }

    /// <summary>Takes <paramref name="matrix"/> as the transform and clears the matrix mark; scale, translation and angles stay as they were.</summary>
    protected void AdoptMatrix(Matrix4x4 matrix)
    {
        _transformMatrix = matrix;
        if (Matrix4x4.Decompose(matrix, out var scale, out var rotation, out _))
        {
            _lossyScale = scale;
            _rotation = Quaternion.Normalize(rotation);
        }
        else
        {
            // A degenerate matrix (a zero scale): keep the axis lengths and no rotation.
            _lossyScale = new Vector3(
                new Vector3(matrix.M11, matrix.M12, matrix.M13).Length(),
                new Vector3(matrix.M21, matrix.M22, matrix.M23).Length(),
                new Vector3(matrix.M31, matrix.M32, matrix.M33).Length());
            _rotation = Quaternion.Identity;
        }

        _inverseRotation = Quaternion.Conjugate(_rotation);
        IsMatrixDirty = false;
    }

    /// <summary>An object read from content rebuilds on first use.</summary>
    [OnDeserialized]
    private void OnAfterDeserialize(StreamingContext context) => MarkAllDirty();

    /// <summary>Sets both marks, as after reading from content.</summary>
    protected void MarkAllDirty()
    {
        IsDirty = true;
        IsMatrixDirty = true;
    }
}
