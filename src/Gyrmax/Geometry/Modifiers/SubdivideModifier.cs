/*
 * Hands the mesh and the division count to MeshTools.Subdivide when enabled.
 */
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Splits every triangle's edges into <see cref="NDivision"/> parts.</summary>
[ContentType]
public sealed class SubdivideModifier : AMeshDefinitionModifier
{
    /// <summary>
    /// Starts at 0 and is passed on as set, with no range applied here.
    /// </summary>
    [JsonProperty]
    public int NDivision { get; set; }

    public override void Modify(MeshDefinition instance)
    {
        if (Enabled)
        {
            MeshTools.Subdivide(instance, NDivision);
        }
    }
}
