using System.Numerics;
using Gyrmax.Engine.Rendering;
using Zentrib.ParametricCurves.Runtime.Functions;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Brambul.Sort;

/// <summary>
/// A liquid stream drawn as a tube whose elliptic cross-section touches the curve on one side, so the stream
/// rests on its path; the width and height curves shape it along the way.
/// </summary>
public sealed class LiquidCylinder : LiquidStream
{
    /// <summary>Vertices around each ring.</summary>
    public int nCircleDivision = 12;

    protected override Mesh BuildMesh(int divisions)
    {
        var around = nCircleDivision;
        var frustum = new ScriptableCurvedFrustum(
            Curve, new CustomParametricFunction(Profile), null, 0.5f, 0.5f, 0f, around, divisions,
            ExtremityType.None, ExtremityType.None, true);
        var definition = frustum.Build();
        var uv = new Vector2[definition.NVertex];
        for (var i = 0; i < divisions; i++)
        {
            for (var j = 0; j < around; j++)
            {
                uv[j + (i * around)] = new Vector2(j / (float)(around - 1), i / (float)divisions);
            }
        }

        definition.UV = uv;
        return definition.Build(new Mesh("liquid-cylinder"));
    }

    /// <summary>The cross-section point at around-ratio t[0] and along-ratio t[1].</summary>
    private Vector3 Profile(ReadOnlySpan<float> t)
    {
        var a = WidthCurve?.Evaluate(t[1]) ?? 1f;
        var b = HeightCurve?.Evaluate(t[1]) ?? 1f;
        var w = t[0] * 2f * MathF.PI;
        return new Vector3(b * Height * (1f + MathF.Cos(w)), a * Width * MathF.Sin(w), 0f);
    }
}
