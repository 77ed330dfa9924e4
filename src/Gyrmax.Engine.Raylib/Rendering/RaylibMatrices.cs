using System.Numerics;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>
/// The matrix maths raylib's mesh draw does on the CPU, in its element order (m0..m15, column-major) and with its
/// operations in the same order, so that matrices worked out here for instanced draws equal, bit for bit, the
/// uniforms a single draw would send. A "raylib-order" matrix here is a <see cref="Matrix4x4"/> whose fields, as
/// stored, are m0..m15; an engine world matrix (row-vector, stored row by row) already is one.
/// </summary>
internal static class RaylibMatrices
{
    /// <summary>A matrix Rlgl hands back (raylib's struct, stored row by row) in raylib order.</summary>
    public static Matrix4x4 FromRlgl(Matrix4x4 rlgl) => Matrix4x4.Transpose(rlgl);

    /// <summary>raylib's MatrixMultiply: m[4i+j] = sum over k of left.m[4i+k] * right.m[4k+j], summed from k = 0.</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 left, in Matrix4x4 right)
    {
        Matrix4x4 result = default;
        for (int i = 0; i < 4; i++)
        {
            for (int j = 0; j < 4; j++)
            {
                float sum = (left[i, 0] * right[0, j]) + (left[i, 1] * right[1, j]);
                sum += left[i, 2] * right[2, j];
                sum += left[i, 3] * right[3, j];
                result[i, j] = sum;
            }
        }

        return result;
    }

    /// <summary>raylib's MatrixTranspose(MatrixInvert(m)): the normal matrix of a model matrix.</summary>
    public static Matrix4x4 NormalMatrix(in Matrix4x4 m)
    {
        float a00 = m[0, 0], a01 = m[0, 1], a02 = m[0, 2], a03 = m[0, 3];
        float a10 = m[1, 0], a11 = m[1, 1], a12 = m[1, 2], a13 = m[1, 3];
        float a20 = m[2, 0], a21 = m[2, 1], a22 = m[2, 2], a23 = m[2, 3];
        float a30 = m[3, 0], a31 = m[3, 1], a32 = m[3, 2], a33 = m[3, 3];
        float b00 = (a00 * a11) - (a01 * a10);
        float b01 = (a00 * a12) - (a02 * a10);
        float b02 = (a00 * a13) - (a03 * a10);
        float b03 = (a01 * a12) - (a02 * a11);
        float b04 = (a01 * a13) - (a03 * a11);
        float b05 = (a02 * a13) - (a03 * a12);
        float b06 = (a20 * a31) - (a21 * a30);
        float b07 = (a20 * a32) - (a22 * a30);
        float b08 = (a20 * a33) - (a23 * a30);
        float b09 = (a21 * a32) - (a22 * a31);
        float b10 = (a21 * a33) - (a23 * a31);
        float b11 = (a22 * a33) - (a23 * a32);
        float invDet = 1.0f / ((b00 * b11) - (b01 * b10) + (b02 * b09) + (b03 * b08) - (b04 * b07) + (b05 * b06));

        // The inverse's m[4i+j] goes to the transpose's m[4j+i].
        Matrix4x4 r = default;
        r[0, 0] = ((a11 * b11) - (a12 * b10) + (a13 * b09)) * invDet;
        r[1, 0] = ((-a01 * b11) + (a02 * b10) - (a03 * b09)) * invDet;
        r[2, 0] = ((a31 * b05) - (a32 * b04) + (a33 * b03)) * invDet;
        r[3, 0] = ((-a21 * b05) + (a22 * b04) - (a23 * b03)) * invDet;
        r[0, 1] = ((-a10 * b11) + (a12 * b08) - (a13 * b07)) * invDet;
        r[1, 1] = ((a00 * b11) - (a02 * b08) + (a03 * b07)) * invDet;
        r[2, 1] = ((-a30 * b05) + (a32 * b02) - (a33 * b01)) * invDet;
        r[3, 1] = ((a20 * b05) - (a22 * b02) + (a23 * b01)) * invDet;
        r[0, 2] = ((a10 * b10) - (a11 * b08) + (a13 * b06)) * invDet;
        r[1, 2] = ((-a00 * b10) + (a01 * b08) - (a03 * b06)) * invDet;
        r[2, 2] = ((a30 * b04) - (a31 * b02) + (a33 * b00)) * invDet;
        r[3, 2] = ((-a20 * b04) + (a21 * b02) - (a23 * b00)) * invDet;
        r[0, 3] = ((-a10 * b09) + (a11 * b07) - (a12 * b06)) * invDet;
        r[1, 3] = ((a00 * b09) - (a01 * b07) + (a02 * b06)) * invDet;
        r[2, 3] = ((-a30 * b03) + (a31 * b01) - (a32 * b00)) * invDet;
        r[3, 3] = ((a20 * b03) - (a21 * b01) + (a22 * b00)) * invDet;
        return r;
    }
}
