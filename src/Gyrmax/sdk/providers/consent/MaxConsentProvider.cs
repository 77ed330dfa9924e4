using Quorlin.Mirabon.Vendor;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Consent;

/// <summary>Consent from the ad-mediation SDK's consent flow and geography; it also sets that SDK's consent flags.</summary>
[ContentType]
public sealed class MaxConsentProvider : AConsentProvider
{
    private bool _hasConsent;

    public override bool HasConsent => _hasConsent;

    public override Task<ConsentStatus> RequestConsent()
    {
        var sdk = VendorSdks.Mediation;
        var geography = sdk.Configuration?.ConsentFlowGeography ?? ConsentGeography.Unknown;

        // An unknown geography (the mediation start has not completed) counts as no consent until it is known.
        var consent = geography switch
        {
            ConsentGeography.Gdpr => sdk.HasUserConsentBeenSet && sdk.UserConsentGiven,
            ConsentGeography.Unknown => false,
            _ => true,
        };

        _hasConsent = consent;
        sdk.SetHasUserConsent(consent);
        sdk.SetDoNotSell(!consent);
        var status = geography == ConsentGeography.Unknown
            ? ConsentStatus.Unknown
            : consent ? ConsentStatus.Obtained : ConsentStatus.Denied;
        return Task.FromResult(status);
    }
}
