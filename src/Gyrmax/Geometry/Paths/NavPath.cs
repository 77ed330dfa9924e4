/*
 * Plain data that PathSurface.GetPath searches, comparing its from position with Start and its to
 * position with End, so direction matters.
 */
using System.Numerics;
using Newtonsoft.Json;
using Zentrib.ParametricCurves.Runtime.Curves;

namespace Quorlin.Common;

/// <summary>An authored path: a curve between a start and an end position.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class NavPath
{
    /// <summary>
    /// Json.NET creates the object through this constructor, then fills the properties.
    /// </summary>
    public NavPath()
    {
    }

    public NavPath(Vector3 start, Vector3 end, AParametricCurve? curve)
    {
        Start = start;
        End = end;
        Curve = curve;
    }

    [JsonProperty("start")]
    public Vector3 Start { get; set; }

    [JsonProperty("end")]
    public Vector3 End { get; set; }

    /// <summary>
    /// When null, a path can still be the closest match, and GetPath then returns null.
    /// </summary>
    [JsonProperty("curve")]
    public AParametricCurve? Curve { get; set; }
}
