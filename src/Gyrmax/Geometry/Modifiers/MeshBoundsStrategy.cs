/*
 * Grows a box over the vertices one by one, starting from a zero-size box at the origin.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>The smallest box holding the origin and every vertex.</summary>
[ContentType]
public sealed class MeshBoundsStrategy : BoundsStrategy
{
    public override AxisAlignedBox GetBounds(MeshDefinition meshDefinition)
    {
        ArgumentNullException.ThrowIfNull(meshDefinition);
        // A lone vertex (2, 4, 0) gives centre (1, 2, 0) and size (2, 4, 0); with no vertices the
        // zero box is returned.
        var box = default(AxisAlignedBox);
        foreach (var vertex in meshDefinition.Vertices ?? [])
        {
            box = box.Encapsulate(vertex);
        }

        return box;
    }
}
