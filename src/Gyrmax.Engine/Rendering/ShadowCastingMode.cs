namespace Gyrmax.Engine.Rendering;

/// <summary>Whether a renderer casts shadows; kept for content that sets it, though the renderer draws no shadows.</summary>
public enum ShadowCastingMode
{
    Off = 0,
    On = 1,
    TwoSided = 2,
    ShadowsOnly = 3,
}
