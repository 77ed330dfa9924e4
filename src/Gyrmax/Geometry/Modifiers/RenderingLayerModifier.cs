using Gyrmax.Engine.Rendering;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Sets the renderer's rendering-layer mask (stored on the renderer; the desktop renderer draws all layers alike).</summary>
[ContentType]
public sealed class RenderingLayerModifier : AMeshRendererModifier
{
    [JsonProperty]
    public uint LayerMask { get; set; }

    public override void Modify(MeshRenderer instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (Enabled)
        {
            instance.RenderingLayerMask = LayerMask;
        }
    }
}
