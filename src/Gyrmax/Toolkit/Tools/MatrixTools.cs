using System.Numerics;

namespace Zentrib.WembriTools.Runtime.Tools;

/// <summary>Matrix helpers (System.Numerics convention: translation in M41..M43).</summary>
public static class MatrixTools
{
    /// <summary>The matrix's translation.</summary>
    public static Vector3 Position(this Matrix4x4 matrix) => matrix.Translation;

    /// <summary>Interpolates translation and scale linearly and rotation by normalised lerp, t clamped to 0..1.</summary>
    public static Matrix4x4 Lerp(Matrix4x4 a, Matrix4x4 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        Split(a, out var scaleA, out var rotationA, out var translationA);
        Split(b, out var scaleB, out var rotationB, out var translationB);
        return Trs(
            Vector3.Lerp(translationA, translationB, t),
            Quaternion.Lerp(rotationA, rotationB, t),
            Vector3.Lerp(scaleA, scaleB, t));
    }

    /// <summary>The target rescaled to <paramref name="newScale"/> about <paramref name="pivot"/>; only x sets the factor.</summary>
    public static Matrix4x4 ScaleAround(this Matrix4x4 target, Vector3 pivot, Vector3 newScale)
    {
        Split(target, out var scale, out var rotation, out var translation);
        var factor = newScale.X / scale.X;
        return Trs(pivot + ((translation - pivot) * factor), rotation, newScale);
    }

    /// <summary>The matrix that scales, then rotates, then translates.</summary>
    public static Matrix4x4 Trs(Vector3 translation, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(translation);

    private static void Split(Matrix4x4 matrix, out Vector3 scale, out Quaternion rotation, out Vector3 translation)
    {
        if (!Matrix4x4.Decompose(matrix, out scale, out rotation, out translation))
        {
            throw new ArgumentException("The matrix cannot be split into scale, rotation and translation.", nameof(matrix));
        }
    }
}
