using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Desktop;

/// <summary>Shows stand-in ads in the window through the <see cref="AdOverlay"/>.</summary>
public sealed class OverlayAdPresenter : IAdPresenter
{
    public AdOverlay Overlay { get; } = new();

    public void Present(MediationAdFormat format, string placement, float seconds, Action<bool> onClosed) =>
        Overlay.Show(placement, seconds, onClosed);
}
