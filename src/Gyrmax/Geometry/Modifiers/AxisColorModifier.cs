/*
 * Colours a mesh by height. The strategy supplies a box whose half-size sets the height range, and
 * each vertex's height after the turn and shift picks its palette colour. When disabled it leaves
 * the mesh alone; when enabled without a palette it throws.
 */
using System.Numerics;
using Gyrmax.Engine;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Colors;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Colours vertices from a palette by their height along a turned and shifted y axis, across a box's half-height.</summary>
[ContentType]
public sealed class AxisColorModifier : AMeshDefinitionModifier
{
    [JsonProperty]
    public ColorPalette? Palette { get; set; }

    [JsonProperty]
    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    [JsonProperty]
    public Vector3 Rotation { get; set; }

    [JsonProperty]
    public BoundsStrategy Strategy { get; set; } = new ValueBoundsStrategy();

    public override void Modify(MeshDefinition instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (!Enabled)
        {
            return;
        }

        var palette = Palette ?? throw new InvalidOperationException("The axis colour modifier has no palette.");
        var vertices = instance.Vertices ?? [];
        var transform = MatrixTools.Trs(Position, Rotations.FromEulerDegrees(Rotation), Vector3.One);
        var box = Strategy.GetBounds(instance);
        // The half-size vector goes through the same matrix as the vertices, so Position and
        // Rotation change h as well.
        var h = Vector3.Transform(box.Extents, transform).Y;
        // A colour array of matching length is overwritten in place; otherwise a new one is made.
        var colors = instance.Colors is { } existing && existing.Length == vertices.Length ? existing : new Color[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            // Heights -h to h map to 0 to 1: with the default box and no turn or shift, h is 0.5,
            // so y 0.25 gives 0.75.
            var ratio = Vector3.Transform(vertices[i], transform).Y.Remap(-h, h, 0f, 1f);
            colors[i] = palette.GetColor(ratio);
        }

        instance.Colors = colors;
    }
}
