/*
 * Supplies the height-along-y variant of the terracing step; the base class has already checked
 * Enabled and the palette when Terrace runs.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Colors;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Terraces by height along y.</summary>
[ContentType]
public sealed class PlaneTerraceModifier : TerraceModifier
{
    protected override void Terrace(MeshDefinition instance, ColorPalette palette) =>
        MeshTools.PlaneTerrace(instance, palette, StepHeight, MinHeight, MaxHeight);
}
