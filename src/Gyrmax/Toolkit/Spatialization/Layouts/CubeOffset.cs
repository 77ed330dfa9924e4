namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>Padding on the six faces of a layout block.</summary>
public record struct CubeOffset(
    float paddingLeft,
    float paddingRight,
    float paddingTop,
    float paddingBottom,
    float paddingFront,
    float paddingBack);
