using Newtonsoft.Json;
using Zentrib.ScriptableMesh.Runtime.Settings;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Modifies a settings asset before it builds.</summary>
public abstract class AMeshDefinitionSettingsModifier : Modifier<AMeshDefinitionSettings>
{
    /// <summary>Field types the modifier's searches skip.</summary>
    [JsonProperty]
    public ASerializedType? ExcludedTypes { get; set; }
}
