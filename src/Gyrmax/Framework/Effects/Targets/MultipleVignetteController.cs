using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>A UI overlay that darkens the screen except soft round holes around its targets.</summary>
public sealed class MultipleVignetteController : UIShaderTargetEffectController<VignetteData>
{
    public const string SmoothnessProperty = "_Smoothness";

    private float _smoothness = 0.2f;
    private float _alpha = 0.7f;

    /// <summary>The overlay's alpha while holes are shown, and the softness of the holes' edges.</summary>
    public void SetGlobalSettings(float alpha, float smoothness)
    {
        _alpha = alpha;
        _smoothness = smoothness;
    }

    protected override void UpdateMaterial(int count)
    {
        base.UpdateMaterial(count);
        if (_material is not null)
        {
            _material.Properties.SetFloat(SmoothnessProperty, _smoothness);

            // Past each ellipse the soft edge has reached full dark: only their bounds need the shader.
            _material.ShadedArea = background is { Sprite: null } ? ShaderSpace.EllipseBounds(Centers, Sizes, count) : null;
        }

        SetAlpha(count > 0 ? _alpha : 0f);
    }

    protected override Material DefaultMaterial()
    {
        HighlightShaders.EnsureRegistered();
        return new Material(Color.White, HighlightShaders.VignetteName);
    }
}
