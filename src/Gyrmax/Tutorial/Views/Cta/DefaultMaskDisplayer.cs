/*
 * Forwards single masks to the inverted-mask controller, whose effect id is what Remove takes
 * back.
 */
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Mask-shaped holes, on the inverted-mask overlay.</summary>
public sealed class DefaultMaskDisplayer(MultipleInvertedMaskController drawer) : AMaskDisplayer
{
    public override int Show(Target target, AMaskData data)
    {
        ArgumentNullException.ThrowIfNull(target);
        // The cast throws for other mask data; ShowCtaMask selects the displayer by type
        // beforehand.
        return drawer.AddEffect(target.AsRectProvider(), (SingleMaskData)data);
    }

    public override void Remove(int id) => drawer.RemoveEffect(id);
}
