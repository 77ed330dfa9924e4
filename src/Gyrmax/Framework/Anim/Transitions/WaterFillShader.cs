using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>
/// Draws a UI image only below a liquid surface at "_FillAmount" of the screen's height, with a lighter
/// band just under the surface so the level reads as liquid.
/// </summary>
public static class WaterFillShader
{
    public const string Name = "water-fill";

    public const string ScreenSizeProperty = "_ScreenSize";

    public static readonly ShaderSource Source = new(Name, null, """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 _ScreenSize;
        uniform float _FillAmount;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            float h = max(_ScreenSize.y, 1.0);
            float depth = _FillAmount * h - gl_FragCoord.y;
            float below = smoothstep(-1.0, 1.0, depth);
            float surface = 1.0 - smoothstep(0.0, 14.0, depth);
            vec3 rgb = mix(base.rgb, min(base.rgb * 1.45 + vec3(0.08), vec3(1.0)), surface);
            finalColor = vec4(rgb, base.a * below);
        }
        """);

    /// <summary>Registers the shader unless it already is.</summary>
    public static void EnsureRegistered()
    {
        if (!ShaderLibrary.TryGet(Name, out _))
        {
            ShaderLibrary.Register(Source);
        }
    }
}
