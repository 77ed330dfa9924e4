using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Gives every triangle corner a vertex of its own (flat shading).</summary>
[ContentType]
public sealed class HardenModifier : AMeshDefinitionModifier
{
    public override void Modify(MeshDefinition instance)
    {
        if (Enabled)
        {
            MeshTools.HardenEdge(instance);
        }
    }
}
