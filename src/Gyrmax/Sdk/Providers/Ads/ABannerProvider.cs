/*
 * Defines the contract for banner back ends, which count as configured unless a subclass overrides
 * IsConfigured.
 */
namespace Quorlin.Mirabon.Ads;

/// <summary>A banner-ad back end.</summary>
public abstract class ABannerProvider
{
    public virtual bool IsConfigured => true;

    public abstract Task Initialize();

    public abstract void Show(BannerPosition position);

    public abstract void Hide();

    public abstract void Destroy();
}
