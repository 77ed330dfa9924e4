using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Consent;

/// <summary>Consent without any outside service: always obtained.</summary>
[ContentType]
public sealed class DummyConsentProvider : AConsentProvider
{
    public override bool HasConsent => true;

    public override Task<ConsentStatus> RequestConsent() => Task.FromResult(ConsentStatus.Obtained);
}
