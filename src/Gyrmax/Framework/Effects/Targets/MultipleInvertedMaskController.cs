using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>
/// A UI overlay that darkens the screen except holes in the shapes of mask textures, turned with their targets.
/// The masks live as tiles of one atlas (<see cref="MaskAtlas"/>); a refused mask adds no hole.
/// </summary>
public sealed class MultipleInvertedMaskController : UIShaderTargetEffectController<SingleMaskData>
{
    public const string TargetRotationsProperty = "_TargetRotations";
    public const string TargetTextureIdsProperty = "_TargetTextureIds";
    public const string TargetTexturesProperty = "_TargetTextures";
    public const string AtlasGridProperty = "_AtlasGrid";

    private readonly MaskAtlas _textures = new();
    private readonly float[] _ids = new float[MaskAtlas.MaxTexture];
    private readonly float[] _rotations = new float[MaxTarget];
    private float _alpha = 0.7f;

    /// <summary>The masks held.</summary>
    public MaskAtlas Textures => _textures;

    /// <summary>The overlay's alpha while holes are shown.</summary>
    public void SetGlobalSettings(float alpha) => _alpha = alpha;

    protected override bool SetControllerData(TargetEffectController<SingleMaskData> controller, SingleMaskData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return _textures.Add(data.Mask) >= 0 && base.SetControllerData(controller, data);
    }

    protected override bool Apply(TargetEffectController<SingleMaskData> controller, RectProvider? target, int index, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(controller);
        int slice = _textures.SliceOf(controller.Data?.Mask);
        if (slice < 0)
        {
            return false;
        }

        Vector2 multiplier = controller.Data!.SizeMultiplier;
        if (!Measure(target, multiplier, out ScreenRect rect, out Vector2 center, out Vector2 size) && controller.Mode != TargetEffectMode.Out)
        {
            return false;
        }

        TargetShaderOutput output = controller.Apply(center, size, rect.Rotation, deltaTime);
        Write(index, output, rect);
        _rotations[index] = output.Rotation;
        _ids[index] = slice;
        return true;
    }

    protected override void UpdateMaterial(int count)
    {
        base.UpdateMaterial(count);
        if (_material is not null)
        {
            if (_textures.Texture is { } atlas)
            {
                _material.Properties.SetTexture(TargetTexturesProperty, atlas);
                _material.Properties.SetVector(AtlasGridProperty, new Vector4(
                    MaskAtlas.Grid, MaskAtlas.Grid, 0.5f / _textures.TileWidth, 0.5f / _textures.TileHeight));
            }

            _material.Properties.SetFloatArray(TargetRotationsProperty, _rotations);
            _material.Properties.SetFloatArray(TargetTextureIdsProperty, _ids);

            // Away from the holes the shader gives the plain colour: only their bounds need it. A sprite would be
            // multiplied in by the plain pipeline but not by the shader, so a textured background keeps the shader.
            _material.ShadedArea = background is { Sprite: null } ? ShaderSpace.HoleBounds(Centers, Sizes, count) : null;
        }

        SetAlpha(count > 0 ? _alpha : 0f);
    }

    protected override Material DefaultMaterial()
    {
        HighlightShaders.EnsureRegistered();
        return new Material(Color.White, HighlightShaders.InvertedMaskName);
    }
}
