using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Modifiers;
using Zentrib.ScriptableMesh.Runtime.Providers;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Settings;

/// <summary>
/// A settings asset that builds mesh definitions into a small hierarchy of scene objects, passing the settings, the
/// definitions, the renderers and the objects through its ordered modifier lists, then through those of its shared
/// <see cref="DefaultModifier"/> sets.
/// </summary>
/// <remarks>
/// While enabled it forwards the change events of every change-notifying field (value providers, palettes, noise
/// providers) and of its shared modifier sets as its own <see cref="OnChange"/>, so a factory showing it rebuilds.
/// </remarks>
[SuppressMessage("Design", "CA1051", Justification = "The five lists are the asset's authored fields.")]
[SuppressMessage("Usage", "CA2227", Justification = "Authored lists are replaced by content loading.")]
public abstract class AMeshDefinitionSettings : SettingsAsset, ICallbackChange
{
    private const int SearchDepth = 10;

    [JsonProperty("mdSettingsModifiers")]
    public List<AMeshDefinitionSettingsModifier?> mdSettingsModifiers = [];

    [JsonProperty("mdModifiers")]
    public List<AMeshDefinitionModifier?> mdModifiers = [];

    [JsonProperty("mainGoModifiers")]
    public List<AGameObjectModifier?> mainGoModifiers = [];

    [JsonProperty("mrModifiers")]
    public List<AMeshRendererModifier?> mrModifiers = [];

    [JsonProperty("transformMDModifiers")]
    public List<ATransformMDModifier?> transformMDModifiers = [];

    private readonly List<ICallbackChange> _watched = [];

    public event Action? OnChange;

    /// <summary>Catch, log and drop a failing <see cref="FillMainTransform"/> instead of letting it propagate.</summary>
    [JsonProperty]
    public bool UseSafeMode { get; set; } = true;

    /// <summary>The index width of the engine meshes built.</summary>
    [JsonProperty]
    public IndexFormat IndexFormat { get; set; } = IndexFormat.Bits16;

    /// <summary>Shared modifier sets applied after the asset's own lists, in order.</summary>
    [JsonProperty]
    public List<ModifiersSettings?>? DefaultModifier { get; set; } = [];

    public virtual void EmitChange() => OnChange?.Invoke();

    /// <summary>The asset's mesh definition.</summary>
    public MeshDefinition Build() => BuildInternal();

    /// <summary>
    /// Builds the hierarchy: resets the providers, runs the settings modifiers, creates the main object, fills it and
    /// runs the object modifiers. In safe mode a failing fill is logged and the object destroyed (null returned).
    /// </summary>
    public Transform? BuildMainTransform()
    {
        var main = PreBuild();
        if (UseSafeMode)
        {
            try
            {
                FillMainTransform(main.Transform);
            }
            catch (Exception exception)
            {
                Log.Error($"[MeshSettings] Building {GetType().Name} '{Name}' failed: {exception}");
                SceneObject.DestroyImmediate(main);
                return null;
            }
        }
        else
        {
            FillMainTransform(main.Transform);
        }

        PostBuild(main);
        return main.Transform;
    }

    /// <summary>A new object with a renderer of <paramref name="material"/>, passed through the asset's own renderer modifiers.</summary>
    public MeshRenderer CreateMeshRenderer(Material material)
    {
        var holder = new SceneObject("mesh");
        var renderer = holder.AddComponent<MeshRenderer>();
        foreach (var modifier in mrModifiers)
        {
            modifier?.Modify(renderer);
        }

        renderer.Material = material;
        return renderer;
    }

    /// <summary>The value providers held in the asset's fields.</summary>
    public List<AValueProvider> GetAllValueProvider(bool recursive = false, int maxDepth = SearchDepth, IReadOnlyList<Type>? excludedTypes = null) =>
        this.GetAllFields<AValueProvider>(recursive, maxDepth, excludedTypes?.ToArray());

    /// <summary>Runs the definition modifiers, builds a renderer for it and gives the renderer the engine mesh.</summary>
    /// <exception cref="InvalidOperationException">The definition has more vertices than one engine mesh can draw.</exception>
    public Transform AssignMeshDefinitionToTransform(MeshDefinition meshDefinition, Material material, string name = "")
    {
        ArgumentNullException.ThrowIfNull(meshDefinition);
        ApplyMDModifiers(meshDefinition);
        var renderer = CreateMeshRenderer(material);
        ApplyTransformMDModifiers(renderer.Transform, meshDefinition);
        renderer.Mesh = meshDefinition.SetIndexFormat(IndexFormat).SetAutoDestroy(true).Build();
        renderer.SceneObject.Name = name;
        return renderer.Transform;
    }

    /// <summary>
    /// The matrix of every transform modifier of the asset's own definition list, enabled or not, composed so that it
    /// moves a point as the modifiers do when they run in list order (the first one applied first).
    /// </summary>
    public Matrix4x4 GetTotalTransformMatrix()
    {
        var matrix = Matrix4x4.Identity;
        foreach (var modifier in mdModifiers)
        {
            if (modifier is TransformModifier transform)
            {
                // Row vectors: the later modifier's matrix goes on the right.
                matrix *= transform.GetMatrix();
            }
        }

        return matrix;
    }

    public void ApplyGameObjectModifiers(SceneObject main)
    {
        Apply(mainGoModifiers, main);
        foreach (var set in DefaultSets())
        {
            Apply(set.mainGoModifiers, main);
        }
    }

    public void ApplyMDModifiers(MeshDefinition definition)
    {
        Apply(mdModifiers, definition);
        foreach (var set in DefaultSets())
        {
            Apply(set.mdModifiers, definition);
        }
    }

    public void ApplyTransformMDModifiers(Transform transform, MeshDefinition definition)
    {
        Apply(transformMDModifiers, new TransformMeshDefinition(transform, definition, this));
        foreach (var set in DefaultSets())
        {
            Apply(set.transformMDModifiers, new TransformMeshDefinition(transform, definition, this));
        }
    }

    public virtual void ApplyMDSettingsModifiers()
    {
        Apply(mdSettingsModifiers, this);
        foreach (var set in DefaultSets())
        {
            Apply(set.mdSettingsModifiers, this);
        }
    }

    /// <summary>Resets providers that are not overridden, runs the settings modifiers and creates the main object.</summary>
    protected virtual SceneObject PreBuild()
    {
        foreach (var provider in GetAllValueProvider())
        {
            if (provider.ValueType != Providers.ValueType.Overriden)
            {
                provider.SetConstantValue();
            }
        }

        ApplyMDSettingsModifiers();
        return new SceneObject(GetType().Name);
    }

    protected virtual void PostBuild(SceneObject main) => ApplyGameObjectModifiers(main);

    protected abstract MeshDefinition BuildInternal();

    /// <summary>Fills the main object with the asset's renderers and children.</summary>
    protected abstract void FillMainTransform(Transform main);

    protected override void OnEnable()
    {
        foreach (var provider in GetAllValueProvider())
        {
            provider.SetConstantValue();
        }

        _watched.Clear();
        _watched.AddRange(this.GetAllFields<ICallbackChange>(false, SearchDepth));
        if (DefaultModifier is not null)
        {
            foreach (var set in DefaultModifier)
            {
                if (set is not null)
                {
                    _watched.Add(set);
                }
            }
        }

        foreach (var watched in _watched)
        {
            watched.OnChange += EmitChange;
        }
    }

    protected override void OnDisable()
    {
        foreach (var watched in _watched)
        {
            watched.OnChange -= EmitChange;
        }

        _watched.Clear();
    }

    /// <summary>A live edit while the game runs rebuilds what shows the asset.</summary>
    protected override void OnValidate()
    {
        if (GameHost.Current is not null)
        {
            OnChange?.Invoke();
        }
    }

    private static void Apply<TModifier, TTarget>(List<TModifier?> modifiers, TTarget target)
        where TModifier : Modifier<TTarget>
    {
        foreach (var modifier in modifiers)
        {
            modifier?.Modify(target);
        }
    }

    /// <summary>The shared sets; the apply steps expect the list to be present.</summary>
    private IEnumerable<ModifiersSettings> DefaultSets()
    {
        var sets = DefaultModifier ?? throw new InvalidOperationException($"The mesh settings '{Name}' have no default modifier list.");
        foreach (var set in sets)
        {
            if (set is not null)
            {
                yield return set;
            }
        }
    }
}
