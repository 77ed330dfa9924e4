using Newtonsoft.Json;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>One step of a mesh-settings pipeline, applied to a <typeparamref name="T"/>; works only while enabled.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class Modifier<T>
{
    [JsonProperty]
    public bool Enabled { get; set; } = true;

    public abstract void Modify(T instance);
}
