using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Desktop;

/// <summary>Without a window an ad closes at once, watched to the end.</summary>
public sealed class HeadlessAdPresenter : IAdPresenter
{
    public void Present(MediationAdFormat format, string placement, float seconds, Action<bool> onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        onClosed(true);
    }
}
