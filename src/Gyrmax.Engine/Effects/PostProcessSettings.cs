namespace Gyrmax.Engine.Effects;

/// <summary>
/// The one full-screen post-process pass: colour filter, saturation, lens distortion and a cheap bloom. When
/// <see cref="Enabled"/> the frame is drawn into a render texture and then through the pass.
/// </summary>
public sealed class PostProcessSettings
{
    /// <summary>The settings the frame uses.</summary>
    public static PostProcessSettings Current { get; set; } = new();

    /// <summary>Whether the pass runs at all; when off the frame draws straight to the window.</summary>
    public bool Enabled { get; set; }

    /// <summary>Multiplies the final colour.</summary>
    public Color ColorFilter { get; set; } = Color.White;

    /// <summary>1 = unchanged, 0 = grey, above 1 = more vivid.</summary>
    public float Saturation { get; set; } = 1f;

    /// <summary>Barrel (positive) or pincushion (negative) distortion.</summary>
    public float LensDistortion { get; set; }

    /// <summary>Zoom of the distorted picture: 1 = as drawn, below 1 = smaller, with black around it.</summary>
    public float LensScale { get; set; } = 1f;

    /// <summary>How strongly bright parts glow (0 = off).</summary>
    public float BloomIntensity { get; set; }

    /// <summary>Brightness above which parts glow.</summary>
    public float BloomThreshold { get; set; } = 0.8f;

    /// <summary>Whether any setting differs from a plain pass-through.</summary>
    public bool IsIdentity =>
        ColorFilter == Color.White && Saturation == 1f && LensDistortion == 0f && LensScale == 1f && BloomIntensity <= 0f;

    /// <summary>Puts everything back to a pass-through and switches the pass off.</summary>
    public void Reset()
    {
        Enabled = false;
        ColorFilter = Color.White;
        Saturation = 1f;
        LensDistortion = 0f;
        LensScale = 1f;
        BloomIntensity = 0f;
        BloomThreshold = 0.8f;
    }
}
