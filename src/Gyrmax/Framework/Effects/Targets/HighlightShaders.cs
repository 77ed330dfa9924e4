using Gyrmax.Engine.Rendering;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>
/// The highlight overlays' GLSL: the darkened background with round holes, and with mask-shaped holes read from
/// one atlas of mask tiles. Holes are in shader space (a square as high as the screen, centred on it).
/// </summary>
public static class HighlightShaders
{
    public const string VignetteName = "multiple-vignette";
    public const string InvertedMaskName = "multiple-inverted-mask";

    private const string Space = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 _ScreenSize;
        uniform float _NTarget;
        uniform vec4 _TargetCenters[8];
        uniform vec4 _TargetSizes[8];
        out vec4 finalColor;
        vec2 shaderSpace()
        {
            float h = max(_ScreenSize.y, 1.0);
            return vec2((_ScreenSize.y - _ScreenSize.x) / h * 0.5 + gl_FragCoord.x / h, gl_FragCoord.y / h);
        }
        """;

    /// <summary>Round holes: an ellipse around each target's rectangle, with a soft edge of <c>_Smoothness</c>.</summary>
    public static readonly ShaderSource Vignette = new(VignetteName, null, Space + """

        uniform float _Smoothness;
        void main()
        {
            vec2 s = shaderSpace();
            float keep = 1.0;
            int n = int(_NTarget + 0.5);
            for (int i = 0; i < 8; i++)
            {
                if (i >= n) break;
                vec2 axes = max(_TargetSizes[i].xy * 0.70710678, vec2(0.0001));
                float d = length((s - _TargetCenters[i].xy) / axes);
                keep *= smoothstep(1.0 - clamp(_Smoothness, 0.001, 1.0), 1.0, d);
            }
            finalColor = vec4(fragColor.rgb, fragColor.a * keep);
        }
        """);

    /// <summary>Mask-shaped holes: each target's rectangle, turned by its rotation, cut where its mask tile is opaque.</summary>
    public static readonly ShaderSource InvertedMask = new(InvertedMaskName, null, Space + """

        uniform sampler2D _TargetTextures;
        uniform float _TargetRotations[8];
        uniform float _TargetTextureIds[8];
        uniform vec4 _AtlasGrid;
        void main()
        {
            vec2 s = shaderSpace();
            float keep = 1.0;
            int n = int(_NTarget + 0.5);
            vec2 grid = max(_AtlasGrid.xy, vec2(1.0));
            for (int i = 0; i < 8; i++)
            {
                if (i >= n) break;
                vec2 q = s - _TargetCenters[i].xy;
                // Beyond the circle round the target's rectangle the point is outside it at any rotation: skip
                // the turn (a software rasteriser pays dearly for it on every pixel of the screen).
                vec2 hs = max(_TargetSizes[i].xy, vec2(0.0001)) * 0.5;
                if (dot(q, q) > dot(hs, hs) * 1.0001) continue;
                float sn = sin(-_TargetRotations[i]);
                float cs = cos(-_TargetRotations[i]);
                q = vec2(cs * q.x - sn * q.y, sn * q.x + cs * q.y);
                vec2 uv = q / max(_TargetSizes[i].xy, vec2(0.0001)) + 0.5;
                if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0) continue;
                float id = floor(_TargetTextureIds[i] + 0.5);
                vec2 tile = vec2(mod(id, grid.x), floor(id / grid.x));
                vec2 inTile = clamp(vec2(uv.x, 1.0 - uv.y), _AtlasGrid.zw, vec2(1.0) - _AtlasGrid.zw);
                keep *= 1.0 - texture(_TargetTextures, (tile + inTile) / grid).a;
            }
            finalColor = vec4(fragColor.rgb, fragColor.a * keep);
        }
        """);

    /// <summary>Registers both shaders unless they already are.</summary>
    public static void EnsureRegistered()
    {
        if (!ShaderLibrary.TryGet(VignetteName, out _))
        {
            ShaderLibrary.Register(Vignette);
        }

        if (!ShaderLibrary.TryGet(InvertedMaskName, out _))
        {
            ShaderLibrary.Register(InvertedMask);
        }
    }
}
