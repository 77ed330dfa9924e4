namespace Zentrib.WembriTools.Runtime.PostProcessing;

/// <summary>Bright parts of the board glow.</summary>
public sealed class Bloom : VolumeComponent
{
    /// <summary>Glow strength; 0 = off.</summary>
    public float intensity;

    /// <summary>Brightness above which parts glow.</summary>
    public float threshold = 0.8f;
}
