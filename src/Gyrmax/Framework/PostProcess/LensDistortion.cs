namespace Zentrib.WembriTools.Runtime.PostProcessing;

/// <summary>Bends the board's picture as a lens does.</summary>
public sealed class LensDistortion : VolumeComponent
{
    /// <summary>-1 to 1: pincushion below 0, barrel above.</summary>
    public float intensity;

    /// <summary>Zoom of the bent picture: 1 = as drawn, below 1 = smaller.</summary>
    public float scale = 1f;
}
