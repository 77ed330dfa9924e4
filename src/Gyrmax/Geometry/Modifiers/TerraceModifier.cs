/*
 * Holds the settings shared by the terrace modifiers and leaves the cutting to the subclass:
 * Modify checks Enabled, then the palette, then calls Terrace.
 */
using Newtonsoft.Json;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Colors;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Cuts a mesh into flat terraces coloured by step.</summary>
public abstract class TerraceModifier : AMeshDefinitionModifier
{
    [JsonProperty("palette")]
    public ColorPalette? Palette { get; set; }

    [JsonProperty("stepHeight")]
    public float StepHeight { get; set; }

    [JsonProperty("minHeight")]
    public float MinHeight { get; set; }

    [JsonProperty("maxHeight")]
    public float MaxHeight { get; set; }

    public override void Modify(MeshDefinition instance)
    {
        if (Enabled)
        {
            // The palette is required only when enabled; the message names the concrete subclass.
            Terrace(instance, Palette ?? throw new InvalidOperationException($"The {GetType().Name} has no palette."));
        }
    }

    /// <summary>
    /// Called only from Modify here, with a palette that is not null.
    /// </summary>
    protected abstract void Terrace(MeshDefinition instance, ColorPalette palette);
}
