namespace Gyrmax.Engine.Rendering;

/// <summary>The engine's own GLSL 330 shaders. Attribute and matrix names are the backend's defaults; vector uniforms are vec4.</summary>
public static class BuiltInShaders
{
    /// <summary>Name of the lit mesh shader materials use when they name none.</summary>
    public const string LitName = "lit";

    /// <summary>Name of the unlit mesh shader: vertex colours, texture and tint, no light.</summary>
    public const string UnlitName = "unlit";

    /// <summary>Name of <see cref="LitName"/>'s instanced variant: a pose and a tint per instance.</summary>
    public const string LitInstancedName = "lit-instanced";

    /// <summary>Name of <see cref="UnlitName"/>'s instanced variant.</summary>
    public const string UnlitInstancedName = "unlit-instanced";

    /// <summary>The per-instance model-view-projection attribute of the instanced variants (a mat4, four attribute slots).</summary>
    public const string InstanceMvpAttribute = "instanceMvp";

    /// <summary>The per-instance normal matrix attribute of the lit instanced variant (a mat4).</summary>
    public const string InstanceNormalAttribute = "instanceNormalMatrix";

    /// <summary>The per-instance tint attribute of the instanced variants (it stands for the material colour).</summary>
    public const string InstanceColorAttribute = "instanceColor";

    /// <summary>Name of the full-screen post-process shader.</summary>
    public const string PostProcessName = "post-process";

    /// <summary>Name of the highlight-hole overlay shader.</summary>
    public const string HighlightHoleName = "highlight-hole";

    /// <summary>The most holes the overlay cuts at once.</summary>
    public const int MaxHoles = 8;

    // The key light and ambient of the lit shaders, single and instanced alike, so both shade a mesh the same.
    private const string LitShading = """
        vec3 Shade(vec3 normal, vec3 rgb)
        {
            float len = length(normal);
            // Meshes without normals draw unlit.
            float diffuse = len < 0.001 ? 1.0 : max(dot(normal / len, -normalize(_LightDirection.xyz)), 0.0);
            return rgb * (_Ambient.rgb + (vec3(1.0) - _Ambient.rgb) * diffuse);
        }
        """;

    /// <summary>Flat-shaded colour with one directional key light and an ambient floor.</summary>
    public static readonly ShaderSource Lit = new(
        LitName,
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """,
        $$"""
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 _LightDirection;
        uniform vec4 _Ambient;
        out vec4 finalColor;
        {{LitShading}}
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(Shade(fragNormal, base.rgb), base.a);
        }
        """);

    /// <summary>Vertex colour times texture times tint, unshaded: for backgrounds and other flat-coloured meshes.</summary>
    public static readonly ShaderSource Unlit = new(
        UnlitName,
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """,
        """
        #version 330
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """);

    /// <summary>
    /// <see cref="Lit"/> drawn many times in one call: the matrices and the tint come per instance, worked out as
    /// a single draw works out its uniforms, and the maths is <see cref="Lit"/>'s in the same order, so an instance
    /// comes out pixel for pixel as its single draw would.
    /// </summary>
    public static readonly ShaderSource LitInstanced = new(
        LitInstancedName,
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceMvp;
        in mat4 instanceNormalMatrix;
        in vec4 instanceColor;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        flat out vec4 fragTint;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragTint = instanceColor;
            fragNormal = vec3(instanceNormalMatrix * vec4(vertexNormal, 0.0));
            gl_Position = instanceMvp * vec4(vertexPosition, 1.0);
        }
        """,
        $$"""
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        flat in vec4 fragTint;
        uniform sampler2D texture0;
        uniform vec4 _LightDirection;
        uniform vec4 _Ambient;
        out vec4 finalColor;
        {{LitShading}}
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragTint * fragColor;
            finalColor = vec4(Shade(fragNormal, base.rgb), base.a);
        }
        """);

    /// <summary><see cref="Unlit"/> drawn many times in one call, its matrix and tint per instance.</summary>
    public static readonly ShaderSource UnlitInstanced = new(
        UnlitInstancedName,
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in mat4 instanceMvp;
        in vec4 instanceColor;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        flat out vec4 fragTint;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragTint = instanceColor;
            gl_Position = instanceMvp * vec4(vertexPosition, 1.0);
        }
        """,
        """
        #version 330
        in vec4 fragColor;
        in vec2 fragTexCoord;
        flat in vec4 fragTint;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragTint * fragColor;
        }
        """);

    /// <summary>The instanced variant of the shader called <paramref name="shaderName"/>, or null when it has none.</summary>
    public static string? InstancedVariantOf(string shaderName) => shaderName switch
    {
        LitName => LitInstancedName,
        UnlitName => UnlitInstancedName,
        _ => null,
    };

    /// <summary>Lens distortion, a cheap one-pass bloom, saturation and a colour filter over the whole frame.</summary>
    public static readonly ShaderSource PostProcess = new(
        PostProcessName,
        null,
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _ColorFilter;
        uniform float _Saturation;
        uniform float _Distortion;
        uniform float _LensScale;
        uniform float _Bloom;
        uniform float _BloomThreshold;
        uniform vec4 _TexelSize;
        out vec4 finalColor;
        void main()
        {
            vec2 c = fragTexCoord - 0.5;
            vec2 uv = 0.5 + c * (1.0 + _Distortion * dot(c, c)) / max(_LensScale, 0.01);
            vec4 col = texture(texture0, uv);
            if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0) col = vec4(0.0, 0.0, 0.0, 1.0);
            if (_Bloom > 0.0)
            {
                vec3 glow = vec3(0.0);
                for (int i = 0; i < 12; i++)
                {
                    float a = 6.2831853 * float(i) / 12.0;
                    for (int k = 1; k <= 2; k++)
                    {
                        vec2 o = vec2(cos(a), sin(a)) * _TexelSize.xy * float(k) * 4.0;
                        glow += max(texture(texture0, uv + o).rgb - vec3(_BloomThreshold), 0.0);
                    }
                }
                col.rgb += glow / 24.0 * _Bloom;
            }
            float l = dot(col.rgb, vec3(0.2126, 0.7152, 0.0722));
            col.rgb = mix(vec3(l), col.rgb, _Saturation);
            finalColor = vec4(col.rgb * _ColorFilter.rgb, 1.0);
        }
        """);

    /// <summary>
    /// A dimming overlay with up to <see cref="MaxHoles"/> holes (circles, rounded rects, bands) and a vignette.
    /// Shapes are analytic, so no texture arrays are needed. Coordinates are screen pixels, bottom-left origin.
    /// </summary>
    public static readonly ShaderSource HighlightHole = new(
        HighlightHoleName,
        null,
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 _Color;
        uniform vec4 _ScreenSize;
        uniform float _NTarget;
        uniform vec4 _TargetCenters[8];
        uniform vec4 _TargetSizes[8];
        uniform float _TargetRotations[8];
        uniform float _Smoothness;
        uniform float _Vignette;
        out vec4 finalColor;
        float holeDistance(vec2 p, int i)
        {
            vec2 q = p - _TargetCenters[i].xy;
            float s = sin(-_TargetRotations[i]);
            float co = cos(-_TargetRotations[i]);
            q = vec2(co * q.x - s * q.y, s * q.x + co * q.y);
            float kind = _TargetCenters[i].z;
            vec2 halfSize = _TargetSizes[i].xy * 0.5;
            if (kind < 0.5) return length(q) - halfSize.x;
            if (kind < 1.5)
            {
                float r = min(_TargetSizes[i].z, min(halfSize.x, halfSize.y));
                vec2 d = abs(q) - halfSize + vec2(r);
                return length(max(d, 0.0)) + min(max(d.x, d.y), 0.0) - r;
            }
            return abs(q.y) - halfSize.y;
        }
        void main()
        {
            vec2 p = gl_FragCoord.xy;
            float keep = 1.0;
            int n = int(_NTarget);
            for (int i = 0; i < 8; i++)
            {
                if (i >= n) break;
                float d = holeDistance(p, i);
                keep *= clamp(0.5 + d / max(_Smoothness, 1.0), 0.0, 1.0);
            }
            vec2 uv = p / max(_ScreenSize.xy, vec2(1.0)) - 0.5;
            float vignette = 1.0 + _Vignette * (dot(uv, uv) * 2.0 - 0.5);
            finalColor = vec4(_Color.rgb, clamp(_Color.a * keep * vignette, 0.0, 1.0));
        }
        """);
}
