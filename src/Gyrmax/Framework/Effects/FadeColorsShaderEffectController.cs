using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Fades several colour properties of one renderer toward transparent black, through its own block.</summary>
public sealed class FadeColorsShaderEffectController : EffectController
{
    public string[] propertyNames = ["_BaseColor", "_RimColor", "_SpecularColor"];

    public MeshRenderer? renderer;

    private Color[] _startColors = [];
    private ShaderProperties? _block;

    protected override void Awake()
    {
        _startColors = new Color[propertyNames.Length];
        _block = new ShaderProperties();
        if (renderer is null)
        {
            return;
        }

        Material material = renderer.Material;
        for (int i = 0; i < propertyNames.Length; i++)
        {
            // A colour the material does not name starts from its main colour, which the lit shader draws.
            _startColors[i] = material.Properties.Has(propertyNames[i])
                ? FromVector(material.Properties.GetVector(propertyNames[i]))
                : material.Color;
        }
    }

    public override void SetValue(float progress)
    {
        if (_block is null || !IsAlive(renderer))
        {
            return;
        }

        float t = Math.Clamp(progress, 0f, 1f);
        for (int i = 0; i < propertyNames.Length && i < _startColors.Length; i++)
        {
            _block.SetColor(propertyNames[i], Color.Lerp(_startColors[i], Color.Clear, t));
        }

        renderer!.Properties.CopyFrom(_block);
    }

    private static Color FromVector(System.Numerics.Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
