using Gyrmax.Engine;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Puts the main object on a layer (which cameras see it).</summary>
[ContentType]
public sealed class LayerModifier : AGameObjectModifier
{
    [JsonProperty]
    public int Layer { get; set; }

    public override void Modify(SceneObject instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (Enabled)
        {
            instance.Layer = Layer;
        }
    }
}
