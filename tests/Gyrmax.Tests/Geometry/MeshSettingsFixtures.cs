/*
 * Supplies a small settings object and a set of recording modifiers for tests of the mesh
 * pipeline. CubeSettings builds one cube and puts it under the main transform, counting how often
 * that happens. The recorders change nothing: each adds its kind and name to a list handed in by
 * the test, so recorders sharing one list leave the order of their calls in it.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.ScriptableMesh.Runtime.Attributes;
using Zentrib.ScriptableMesh.Runtime.Modifiers;
using Zentrib.ScriptableMesh.Runtime.Providers;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.ScriptableMesh.Runtime.Solids;
using Zentrib.WembriTools.Runtime.Colors;
using Zentrib.WembriTools.Runtime.Noise;

namespace Gyrmax.Tests.Geometry;

/// <summary>A settings asset building one cube, whose fields the pipeline's searches find.</summary>
internal sealed class CubeSettings : AMeshDefinitionSettings
{
#pragma warning disable CA1051 // Authored fields, found by the pipeline's reflection.
    /// <summary>
    /// The attribute gives the value a second target name, so an override reaches a nested "width"
    /// as well as a nested "size".
    /// </summary>
    [Override("width")]
    public FloatProvider size = new(1f, 3f);
    public ColorPalette palette = new() { Colors = [Color.White] };
    public ConfiguredNoiseProvider noise = new();
    /// <summary>
    /// May point back to its owner, so code that follows it needs a guard against loops.
    /// </summary>
    public CubeSettings? nested;
    public float width = 1f;
    public int count = 2;
#pragma warning restore CA1051

    public List<string> Journal { get; } = [];

    public Action? Fill { get; set; }

    public int Fills { get; private set; }

    protected override MeshDefinition BuildInternal() => new ScriptableCube().Build();

    protected override void FillMainTransform(Transform main)
    {
        // Counted before the callback runs, so a fill whose callback throws is still counted.
        Fills++;
        Fill?.Invoke();
        var body = AssignMeshDefinitionToTransform(Build(), new Material(Color.White), "body");
        // With false, the body keeps its local position and so moves along with the main
        // transform.
        body.SetParent(main, worldPositionStays: false);
    }
}

internal sealed class RecordingSettingsModifier(List<string> journal, string name) : AMeshDefinitionSettingsModifier
{
    public override void Modify(AMeshDefinitionSettings instance) => journal.Add($"settings:{name}");
}

internal sealed class RecordingDefinitionModifier(List<string> journal, string name) : AMeshDefinitionModifier
{
    public override void Modify(MeshDefinition instance) => journal.Add($"definition:{name}");
}

internal sealed class RecordingObjectModifier(List<string> journal, string name) : AGameObjectModifier
{
    public override void Modify(SceneObject instance) => journal.Add($"object:{name}");
}

internal sealed class RecordingRendererModifier(List<string> journal, string name) : AMeshRendererModifier
{
    public override void Modify(MeshRenderer instance) => journal.Add($"renderer:{name}");
}

internal sealed class RecordingTransformModifier(List<string> journal, string name) : ATransformMDModifier
{
    public override void Modify(TransformMeshDefinition instance) => journal.Add($"transform:{name}");
}
