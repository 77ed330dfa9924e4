using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Base of the settings assets authored under content/: one shared instance per file, named after it.
/// </summary>
public abstract class SettingsAsset
{
    /// <summary>The asset's name: its content path without extension ("meta/rate"), or "" when built in code.</summary>
    [JsonIgnore]
    public string Name { get; internal set; } = "";

    /// <summary>
    /// Checks the asset's own consistency after loading; report each fault through the validation,
    /// which names the file and the field.
    /// </summary>
    public virtual void Validate(ContentValidation validation)
    {
    }

    public override string ToString() => Name;
}
