namespace Zentrib.ParametricCurves.Runtime.Curves;

/// <summary>How an open Catmull-Rom curve treats its ends.</summary>
public enum CatmullRomType
{
    Simple = 0,
    ExtrapolateStart = 1,
    ExtrapolateEnd = 2,
    ExtrapolateStartEnd = 3,
}
