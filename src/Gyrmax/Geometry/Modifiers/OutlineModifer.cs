/*
 * Builds a second renderer from a clone of the definition, with its winding reversed and a single
 * colour, then parents it to the target and enlarges it about the centre of its bounds. Winding
 * and colours are set before the build, because the engine mesh is made from them. The bounds come
 * from the built mesh, so scaling has to follow.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Adds an inside-out, single-colour, slightly larger copy of the mesh behind it: an outline.</summary>
[ContentType]
public sealed class OutlineModifer : ATransformMDModifier
{
    [JsonProperty]
    public Color Color { get; set; } = new(0f, 0f, 0f, 1f);

    [JsonProperty]
    public float Thickness { get; set; } = 1f;

    /// <summary>The outline's material; an unlit one of <see cref="Color"/> when absent.</summary>
    public Material? Material { get; set; }

    public override void Modify(TransformMeshDefinition instance)
    {
        if (!Enabled)
        {
            return;
        }

        var (target, definition, settings) = instance;
        var copy = definition.Clone();
        MeshTools.Reverse(copy);
        copy.Colors = new Color[copy.Vertices?.Length ?? 0];
        copy.SetColor(Color);

        // With no Material set, each run creates a new one.
        var renderer = settings.CreateMeshRenderer(Material ?? new Material(Color, string.Empty));
        var mesh = copy.SetIndexFormat(settings.IndexFormat).Build();
        renderer.Mesh = mesh;
        renderer.SceneObject.Name = "outline";
        renderer.Transform.SetParent(target, worldPositionStays: true);

        var size = mesh.BoundsMax - mesh.BoundsMin;
        var centre = (mesh.BoundsMax + mesh.BoundsMin) / 2f;
        var length = size.Length();
        // Growth is relative to the bounds diagonal: size (3, 4, 0) has length 5, so Thickness 1
        // gives factor 1.2. A zero diagonal keeps factor 1 and avoids a division by zero.
        var factor = length > 0f ? (Thickness / length) + 1f : 1f;
        var scaled = renderer.Transform.LocalToWorldMatrix.ScaleAround(centre, new Vector3(factor));
        // The decomposed rotation is discarded, so the transform keeps the one it has.
        Matrix4x4.Decompose(scaled, out var scale, out _, out var translation);
        renderer.Transform.LocalPosition = translation;
        renderer.Transform.LocalScale = scale;
    }
}
