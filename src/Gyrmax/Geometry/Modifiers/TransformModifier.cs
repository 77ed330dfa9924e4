/*
 * Builds one matrix from the three settings and applies it to the whole mesh definition when
 * enabled.
 */
using System.Numerics;
using Gyrmax.Engine;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>Scales, turns and moves every vertex.</summary>
[ContentType]
public sealed class TransformModifier : AMeshDefinitionModifier
{
    /// <summary>Degrees.</summary>
    [JsonProperty]
    public Vector3 EulerAngles { get; set; }

    /// <summary>
    /// Starts at one, so untouched settings leave vertices in place; zero would collapse them all
    /// onto Translation.
    /// </summary>
    [JsonProperty]
    public Vector3 Scale { get; set; } = Vector3.One;

    [JsonProperty]
    public Vector3 Translation { get; set; }

    /// <summary>Scale, then rotation, then translation.</summary>
    public Matrix4x4 GetMatrix() => MatrixTools.Trs(Translation, Rotations.FromEulerDegrees(EulerAngles), Scale);

    /// <summary>
    /// With Scale 2 on each axis, no rotation and Translation (1, 0, 0), a vertex (1, 0, 0) ends at
    /// (3, 0, 0).
    /// </summary>
    public override void Modify(MeshDefinition instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (Enabled)
        {
            instance.Transform(GetMatrix());
        }
    }
}
