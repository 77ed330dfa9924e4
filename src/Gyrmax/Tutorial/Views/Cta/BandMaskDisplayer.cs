/*
 * Forwards band masks to the band drawer, whose effect id is what Remove takes back.
 */
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Bands between targets, on the band drawer.</summary>
public sealed class BandMaskDisplayer(MultipleInvertedMaskBandDrawer drawer) : AMaskDisplayer
{
    public override int Show(Target target, AMaskData data)
    {
        ArgumentNullException.ThrowIfNull(target);
        // The cast throws for other mask data; ShowCtaMask selects the displayer by type
        // beforehand.
        return drawer.AddEffect(target.AsRectProvider(), (BandMaskData)data);
    }

    public override void Remove(int id) => drawer.RemoveEffect(id);
}
