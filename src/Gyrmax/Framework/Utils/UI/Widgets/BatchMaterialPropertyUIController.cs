using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>One copy of a material shared by several UI graphics, so one property change reaches them all.</summary>
public sealed class BatchMaterialPropertyUIController : Behaviour
{
    private readonly List<Graphic> _instances = [];
    private Material? _material;

    /// <summary>The authored material the copy is made from.</summary>
    public Material? targetMaterial;

    /// <summary>The shared copy, made on first use.</summary>
    public Material? MaterialInstance => _material ??= targetMaterial?.Clone();

    public IReadOnlyList<Graphic> Instances => _instances;

    /// <summary>Gives the graphic the shared copy; an absent or known graphic is ignored.</summary>
    public void AddGraphic(Graphic? graphic)
    {
        if (graphic is null || _instances.Contains(graphic))
        {
            return;
        }
        _instances.Add(graphic);
        graphic.Material = MaterialInstance;
    }

    /// <summary>Forgets the graphic; its material stays the copy.</summary>
    public void RemoveGraphic(Graphic? graphic)
    {
        if (graphic is not null)
        {
            _instances.Remove(graphic);
        }
    }

    public void SetFloat(string property, float value) => MaterialInstance?.Properties.SetFloat(property, value);

    public float GetFloat(string property) => MaterialInstance?.Properties.GetFloat(property) ?? 0f;

    public void SetVector(string property, Vector4 value) => MaterialInstance?.Properties.SetVector(property, value);

    protected override void Awake() => _ = MaterialInstance;
}
