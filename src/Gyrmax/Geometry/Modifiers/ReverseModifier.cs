using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Turns every face inside out by reversing the index list.</summary>
[ContentType]
public sealed class ReverseModifier : AMeshDefinitionModifier
{
    public override void Modify(MeshDefinition instance)
    {
        if (Enabled)
        {
            MeshTools.Reverse(instance);
        }
    }
}
