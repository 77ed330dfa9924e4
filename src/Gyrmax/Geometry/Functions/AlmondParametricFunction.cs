/*
 * Traces a closed outline in the XY plane: t[0] goes once around it and t[1] is where the three
 * curves are read, so GetValue needs at least two parameters. The property setters store clones
 * and reject null, while the getters hand out the held curves themselves.
 */
using System.Numerics;
using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ParametricCurves.Runtime.Functions;

/// <summary>A pointed oval whose width and bulge vary along the second parameter.</summary>
public sealed class AlmondParametricFunction : IParametricFunction
{
    public float startAngle;
    private AnimationCurve _width = ParametricCurveDefaults.ConstantCurve(0.5f);
    private AnimationCurve _xCoeff = ParametricCurveDefaults.ConstantCurve(0.07f);
    private AnimationCurve _yCoeff = ParametricCurveDefaults.ConstantCurve(0.25f);

    public AlmondParametricFunction()
    {
    }

    /// <summary>Keeps the curves themselves, unchecked.</summary>
    public AlmondParametricFunction(float startAngle, AnimationCurve width, AnimationCurve xCoeff, AnimationCurve yCoeff)
    {
        this.startAngle = startAngle;
        _width = width;
        _xCoeff = xCoeff;
        _yCoeff = yCoeff;
    }

    public AnimationCurve Width
    {
        get => _width;
        set => _width = Copy(value);
    }

    public AnimationCurve XCoeff
    {
        get => _xCoeff;
        set => _xCoeff = Copy(value);
    }

    public AnimationCurve YCoeff
    {
        get => _yCoeff;
        set => _yCoeff = Copy(value);
    }

    public Vector3 GetValue(ReadOnlySpan<float> t)
    {
        // One minus t[0] makes the angle fall as the parameter grows; startAngle is in degrees.
        var theta = (startAngle * MathF.PI / 180f) + ((1f - t[0]) * 2f * MathF.PI);
        var xc = _xCoeff.Evaluate(t[1]);
        var yc = _yCoeff.Evaluate(t[1]);
        var w = _width.Evaluate(t[1]);
        // Dividing by the larger bulge plus 1 keeps x within ±w and y within ±1 for coefficients
        // of zero or more. With xc = 0.07 and yc = 0.25, theta = 90° gives y = -1 and 270° gives y
        // = 0.75 / 1.25 = 0.6.
        var m = MathF.Max(xc, yc) + 1f;
        var sin = MathF.Sin(theta);
        return new Vector3(
            MathF.Cos(theta) * ((sin * xc) + 1f) * w / m,
            MathF.Sin(theta + MathF.PI) * ((sin * yc) + 1f) / m,
            0f);
    }

    /// <summary>
    /// The constructor keeps the curves it is given, so they are cloned here.
    /// </summary>
    public IParametricFunction Clone() => new AlmondParametricFunction(startAngle, _width.Clone(), _xCoeff.Clone(), _yCoeff.Clone());

    private static AnimationCurve Copy(AnimationCurve? curve) =>
        curve is null ? throw new ArgumentException("Cannot assign a null animation curve") : curve.Clone();
}
