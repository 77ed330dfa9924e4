using Gyrmax.Engine.Rendering;

namespace Brambul.Sort;

/// <summary>
/// A lit liquid: "_Color" shaded by the key light with a soft sheen, drawn only where the mesh's along-ratio
/// (its second texture coordinate) lies between "_StartRatio" and "_EndRatio".
/// </summary>
public static class LiquidStreamShader
{
    public const string Name = "liquid-stream";

    public static readonly ShaderSource Source = new(
        Name,
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """,
        """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        uniform vec4 _Color;
        uniform float _StartRatio;
        uniform float _EndRatio;
        uniform vec4 _LightDirection;
        uniform vec4 _Ambient;
        out vec4 finalColor;
        void main()
        {
            if (fragTexCoord.y < _StartRatio || fragTexCoord.y > _EndRatio) discard;
            float len = length(fragNormal);
            vec3 n = len < 0.001 ? vec3(0.0, 1.0, 0.0) : fragNormal / len;
            vec3 l = -normalize(_LightDirection.xyz);
            float diffuse = max(dot(n, l), 0.0);
            vec3 light = _Ambient.rgb + (vec3(1.0) - _Ambient.rgb) * diffuse;
            float sheen = pow(max(dot(reflect(-l, n), vec3(0.0, 0.0, 1.0)), 0.0), 12.0) * 0.35;
            finalColor = vec4(_Color.rgb * light + vec3(sheen), _Color.a);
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
