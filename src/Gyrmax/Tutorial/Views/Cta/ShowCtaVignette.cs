/*
 * Hands the vignette record to its controller, first the alpha and smoothness shared by its
 * effects, then an effect for the target given to Create.
 */
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Draws vignettes around the highlighted targets.</summary>
public sealed class ShowCtaVignette : ShowShaderCtaExtra<CtaVignetteData, MultipleVignetteController>
{
    protected override void StartCta()
    {
        // A record without data leaves the shared settings as they were.
        if (ExtraData?.Value is { } data)
        {
            controller?.SetGlobalSettings(data.Alpha, data.Smoothness);
        }
        base.StartCta();
    }

    protected override int Create(Target target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var data = ExtraData?.Value ?? throw new InvalidOperationException("A vignette highlight has no vignette data.");
        // Without a controller nothing is drawn and the id is -1.
        return controller?.AddEffect(target.AsRectProvider(), data) ?? -1;
    }
}
