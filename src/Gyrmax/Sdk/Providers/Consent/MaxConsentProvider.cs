using Quorlin.Mirabon.Vendor;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Consent;

/// <summary>Consent from the ad-mediation SDK's consent flow and geography; it also sets that SDK's consent flags.</summary>
[ContentType]
public sealed class MaxConsentProvider : AConsentProvider
{
    private bool _hasConsent;
    private IMediationSdk? _waitingSdk;

    public override bool HasConsent => _hasConsent;

    public override Task<ConsentStatus> RequestConsent()
    {
        var sdk = VendorSdks.Mediation;
        var geography = sdk.Configuration?.ConsentFlowGeography ?? ConsentGeography.Unknown;
        var consent = Apply(sdk, geography);

        // An unknown geography (the mediation start has not completed) counts as no consent until it is
        // known; the flags follow once the SDK reports its configuration.
        if (geography == ConsentGeography.Unknown && _waitingSdk == null)
        {
            _waitingSdk = sdk;
            sdk.SdkStarted += OnSdkStarted;
        }
        return Task.FromResult(consent ? ConsentStatus.Obtained : ConsentStatus.Denied);
    }

    private bool Apply(IMediationSdk sdk, ConsentGeography geography)
    {
        var consent = geography switch
        {
            ConsentGeography.Gdpr => sdk.HasUserConsentBeenSet && sdk.UserConsentGiven,
            ConsentGeography.Unknown => false,
            _ => true,
        };
        _hasConsent = consent;
        sdk.SetHasUserConsent(consent);
        sdk.SetDoNotSell(!consent);
        return consent;
    }

    private void OnSdkStarted(MediationConfiguration configuration)
    {
        var sdk = _waitingSdk;
        if (sdk == null)
            return;
        sdk.SdkStarted -= OnSdkStarted;
        _waitingSdk = null;
        Apply(sdk, configuration.ConsentFlowGeography);
    }
}
