using System.Numerics;
using Gyrmax.Engine.Rendering;

namespace Gyrmax.Engine.Effects;

/// <summary>
/// The full-screen dimming overlay with highlight holes and a vignette, drawn after the UI. Holes beyond
/// <see cref="BuiltInShaders.MaxHoles"/> are ignored. The same geometry answers hit tests, so a click blocker
/// can let presses through exactly where the player sees a hole.
/// </summary>
public sealed class HighlightOverlay
{
    private readonly List<HighlightHole> _holes = [];
    private readonly Vector4[] _centers = new Vector4[BuiltInShaders.MaxHoles];
    private readonly Vector4[] _sizes = new Vector4[BuiltInShaders.MaxHoles];
    private readonly float[] _rotations = new float[BuiltInShaders.MaxHoles];

    /// <summary>The overlay the frame draws; shown while <see cref="Visible"/>.</summary>
    public static HighlightOverlay Current { get; set; } = new();

    /// <summary>Whether the overlay is drawn.</summary>
    public bool Visible { get; set; }

    /// <summary>The dimming colour (alpha = how dark).</summary>
    public Color Color { get; set; } = new(0f, 0f, 0f, 0.7f);

    /// <summary>Edge softness in pixels.</summary>
    public float Smoothness { get; set; } = 4f;

    /// <summary>How much darker the corners get (0 = none).</summary>
    public float Vignette { get; set; } = 0.3f;

    /// <summary>The holes, in order.</summary>
    public IReadOnlyList<HighlightHole> Holes => _holes;

    public void ClearHoles() => _holes.Clear();

    /// <summary>Adds a hole; holes past the shader's limit are kept but not cut.</summary>
    public void AddHole(HighlightHole hole) => _holes.Add(hole);

    /// <summary>Whether <paramref name="screenPoint"/> lies inside any cut hole.</summary>
    public bool IsInsideHole(Vector2 screenPoint)
    {
        int n = Math.Min(_holes.Count, BuiltInShaders.MaxHoles);
        for (int i = 0; i < n; i++)
        {
            if (_holes[i].Distance(screenPoint) <= 0f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Writes the overlay's uniforms into <paramref name="target"/> for the overlay shader.</summary>
    public void WriteUniforms(ShaderProperties target, Vector2 screenSize)
    {
        ArgumentNullException.ThrowIfNull(target);
        int n = Math.Min(_holes.Count, BuiltInShaders.MaxHoles);
        for (int i = 0; i < BuiltInShaders.MaxHoles; i++)
        {
            HighlightHole h = i < n ? _holes[i] : default;
            _centers[i] = new Vector4(h.Center, (float)h.Kind, 0f);
            _sizes[i] = new Vector4(h.Size, h.CornerRadius, 0f);
            _rotations[i] = h.Rotation;
        }

        target.SetColor("_Color", Color);
        target.SetVector("_ScreenSize", new Vector4(screenSize, 0f, 0f));
        target.SetFloat("_NTarget", n);
        target.SetVectorArray("_TargetCenters", _centers);
        target.SetVectorArray("_TargetSizes", _sizes);
        target.SetFloatArray("_TargetRotations", _rotations);
        target.SetFloat("_Smoothness", Smoothness);
        target.SetFloat("_Vignette", Vignette);
    }
}
