namespace Zentrib.ScriptableMesh.Runtime;

/// <summary>Bands across the screen, or rings around its centre.</summary>
public enum GradientType
{
    LINEAR = 0,
    RADIAL = 1,
}
