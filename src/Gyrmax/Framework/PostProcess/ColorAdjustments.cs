using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.PostProcessing;

/// <summary>A colour filter and a saturation shift over the board.</summary>
public sealed class ColorAdjustments : VolumeComponent
{
    /// <summary>Multiplies the colours.</summary>
    public Color colorFilter = Color.White;

    /// <summary>-100 = grey, 0 = unchanged, 100 = twice as vivid.</summary>
    public float saturation;
}
