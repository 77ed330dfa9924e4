using Zentrib.ParametricCurves.Runtime.Curves;

namespace Brambul.Sort;

/// <summary>What changes from pour to pour: the path, the shown part of it, and the stream's thickness.</summary>
public struct LiquidStreamDynamicData
{
    public AParametricCurve? Curve;

    public float startRatio;

    public float endRatio;

    public float width;

    public float height;
}
