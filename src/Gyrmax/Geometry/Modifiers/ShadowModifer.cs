using Gyrmax.Engine.Rendering;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Sets the renderer's shadow flags (stored on the renderer; the desktop renderer draws no shadows).</summary>
[ContentType]
public sealed class ShadowModifer : AMeshRendererModifier
{
    [JsonProperty]
    public ShadowCastingMode ShadowCastingMode { get; set; } = ShadowCastingMode.Off;

    [JsonProperty]
    public bool ReceiveShadow { get; set; }

    public override void Modify(MeshRenderer instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (Enabled)
        {
            instance.ShadowCastingMode = ShadowCastingMode;
            instance.ReceiveShadows = ReceiveShadow;
        }
    }
}
