using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

namespace Brambul.Sort;

/// <summary>What a liquid stream keeps between pours: its colour, its cross-section along the stream, and its mesh density.</summary>
public struct LiquidStreamStaticData
{
    public Color color;

    /// <summary>The cross-section's width factor along the stream (0 at its start, 1 at its end).</summary>
    public AnimationCurve? widthCurve;

    public AnimationCurve? heightCurve;

    /// <summary>Curve length per division along the stream.</summary>
    public float nDivisionPerMeter;
}
