/*
 * Supplies the distance-from-origin variant of the terracing step; the base class has already
 * checked Enabled and the palette when Terrace runs.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Colors;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Terraces by distance from the origin.</summary>
[ContentType]
public sealed class SphereTerraceModifier : TerraceModifier
{
    protected override void Terrace(MeshDefinition instance, ColorPalette palette) =>
        MeshTools.SphereTerrace(instance, palette, StepHeight, MinHeight, MaxHeight);
}
