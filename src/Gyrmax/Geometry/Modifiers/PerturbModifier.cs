/*
 * Replaces each vertex with the noise provider's result for it, writing into the existing vertex
 * array.
 */
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Noise;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Moves every vertex by the noise provider's perturbation.</summary>
[ContentType]
public sealed class PerturbModifier : AMeshDefinitionModifier
{
    [JsonProperty]
    public ConfiguredNoiseProvider NoiseProvider { get; set; } = new();

    public override void Modify(MeshDefinition instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        // Being disabled or having no vertex array leaves the mesh as it is, and the provider is
        // not called.
        if (!Enabled || instance.Vertices is not { } vertices)
        {
            return;
        }

        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = NoiseProvider.Perturb(vertices[i]);
        }
    }
}
