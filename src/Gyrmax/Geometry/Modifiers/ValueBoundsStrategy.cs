using System.Numerics;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>A fixed box: <see cref="Center"/> and the full size <see cref="Extents"/>.</summary>
[ContentType]
public sealed class ValueBoundsStrategy : BoundsStrategy
{
    [JsonProperty]
    public Vector3 Center { get; set; }

    /// <summary>The full size of the box (its half-size is half of this).</summary>
    [JsonProperty]
    public Vector3 Extents { get; set; } = Vector3.One;

    public override AxisAlignedBox GetBounds(MeshDefinition meshDefinition) => new(Center, Extents);
}
