namespace Gyrmax.Engine;

/// <summary>How a <see cref="Gradient"/> reads between keys.</summary>
public enum GradientMode
{
    /// <summary>Linear blend between the keys on either side.</summary>
    Blend = 0,

    /// <summary>The value of the next key at or after the time, in steps.</summary>
    Fixed = 1,
}
