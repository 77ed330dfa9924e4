using System.Diagnostics.CodeAnalysis;
using Gyrmax.Engine;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Modifiers;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.ScriptableMesh.Runtime.Settings;

/// <summary>A shared set of modifiers that several mesh settings apply after their own.</summary>
[ContentType]
[SuppressMessage("Design", "CA1051", Justification = "The five lists are the asset's authored fields.")]
[SuppressMessage("Usage", "CA2227", Justification = "Authored lists are replaced by content loading.")]
public class ModifiersSettings : SettingsAsset, ICallbackChange
{
    [JsonProperty("mdSettingsModifiers")]
    public List<AMeshDefinitionSettingsModifier?> mdSettingsModifiers = [];

    [JsonProperty("mdModifiers")]
    public List<AMeshDefinitionModifier?> mdModifiers = [];

    [JsonProperty("mainGoModifiers")]
    public List<AGameObjectModifier?> mainGoModifiers = [];

    [JsonProperty("mrModifiers")]
    public List<AMeshRendererModifier?> mrModifiers = [];

    [JsonProperty("transformMDModifiers")]
    public List<ATransformMDModifier?> transformMDModifiers = [];

    public event Action? OnChange;

    public void EmitChange() => OnChange?.Invoke();

    /// <summary>A live edit tells the settings that use this set, while the game runs.</summary>
    protected override void OnValidate()
    {
        if (GameHost.Current is not null)
        {
            OnChange?.Invoke();
        }
    }
}
