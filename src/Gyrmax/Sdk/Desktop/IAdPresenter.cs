using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Desktop;

/// <summary>Puts a stand-in ad in front of the player and reports when it closes.</summary>
public interface IAdPresenter
{
    /// <param name="onClosed">Called once when the ad closes; true when it was watched to the end.</param>
    void Present(MediationAdFormat format, string placement, float seconds, Action<bool> onClosed);
}
