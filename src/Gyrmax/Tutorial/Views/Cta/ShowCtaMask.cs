/*
 * Routes each mask record to a displayer chosen by the record's runtime type: single masks go to
 * the inverted-mask controller, bands to the band drawer. The displayers are built from whichever
 * of the two drawers is set, then shared by creation and removal.
 */
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Draws inverted masks and bands over the highlighted targets.</summary>
public sealed class ShowCtaMask : ShowShaderCtaExtra<CtaInvertedMaskData, MultipleInvertedMaskController>
{
    public MultipleInvertedMaskBandDrawer? multipleInvertedMaskBandDrawer;

    private readonly Dictionary<Type, AMaskDisplayer> _displayers = [];

    protected override void Start() => RegisterDisplayers();

    private void RegisterDisplayers()
    {
        // Start and StartCta both call this, so a highlight added before Start still finds its
        // displayers; a filled table is not built again.
        if (_displayers.Count > 0)
        {
            return;
        }
        if (controller is not null)
        {
            _displayers[typeof(SingleMaskData)] = new DefaultMaskDisplayer(controller);
        }
        if (multipleInvertedMaskBandDrawer is not null)
        {
            _displayers[typeof(BandMaskData)] = new BandMaskDisplayer(multipleInvertedMaskBandDrawer);
        }
    }

    protected override void StartCta()
    {
        RegisterDisplayers();
        // A record without data falls back to an alpha of 0.7.
        controller?.SetGlobalSettings(ExtraData?.Value?.Alpha ?? 0.7f);
        base.StartCta();
    }

    protected override int Create(Target target)
    {
        var data = ExtraData?.Value ?? throw new InvalidOperationException("A mask highlight has no mask data.");
        return Displayer(data).Show(target, data);
    }

    /// <summary>Removes through the displayer of the record being drawn; stored ids keep their own (see <see cref="Remover"/>).</summary>
    public override void RemoveEffect(int id)
    {
        if (ExtraData?.Value is { } data)
        {
            Displayer(data).Remove(id);
        }
    }

    protected override Action<int> Remover()
    {
        var data = ExtraData?.Value ?? throw new InvalidOperationException("A mask highlight has no mask data.");
        // Binds the displayer now, so the returned delegate still reaches the right drawer after a
        // record of another kind has replaced ExtraData.
        return Displayer(data).Remove;
    }

    /// <summary>
    /// The lookup needs the exact type: a class derived from a registered one throws, and so does a
    /// kind whose drawer was not set.
    /// </summary>
    private AMaskDisplayer Displayer(AMaskData data) =>
        _displayers.TryGetValue(data.GetType(), out var displayer)
            ? displayer
            : throw new InvalidOperationException($"No controller found for type {data.GetType().Name}");
}
