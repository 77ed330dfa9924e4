namespace Quorlin.Mirabon.Consent;

/// <summary>The privacy-consent provider, asked once at start-up.</summary>
public abstract class AConsentProvider
{
    public abstract bool HasConsent { get; }

    public abstract Task<ConsentStatus> RequestConsent();
}
