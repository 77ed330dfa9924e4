/*
 * Checks how MaxConsentProvider turns the mediation SDK's geography and stored user answer into a
 * ConsentStatus and the SDK's two privacy flags. The first test sets up the fake before the
 * request; the second lets the configuration arrive afterwards. The fake sits in the static
 * VendorSdks.Mediation slot, which is reset before and after each test.
 */
using Quorlin.Mirabon;
using Quorlin.Mirabon.Consent;
using Quorlin.Mirabon.Vendor;

namespace Gyrmax.Tests.Sdk;

public sealed class MaxConsentProviderTests : IDisposable
{
    private readonly FakeMediationSdk _sdk = new();

    public MaxConsentProviderTests()
    {
        VendorSdks.Reset();
        VendorSdks.Mediation = _sdk;
    }

    public void Dispose() => VendorSdks.Reset();

    [Theory]
    [InlineData(ConsentGeography.Other, false, false, ConsentStatus.Obtained, true)]
    [InlineData(ConsentGeography.Gdpr, true, true, ConsentStatus.Obtained, true)]
    [InlineData(ConsentGeography.Gdpr, true, false, ConsentStatus.Denied, false)]
    [InlineData(ConsentGeography.Gdpr, false, true, ConsentStatus.Denied, false)]
    // Before the mediation start has a configuration the geography is unknown: no consent until it is known.
    [InlineData(null, true, true, ConsentStatus.Denied, false)]
    public async Task RequestConsent_GeographyAndAnswer_DecideTheStatusAndTheSdkFlags(
        ConsentGeography? geography, bool answered, bool given, ConsentStatus expected, bool consent)
    {
        // A null geography means no configuration at all. That differs from Other, which gives
        // consent even without an answer.
        _sdk.Configuration = geography is { } g ? new MediationConfiguration("DE", g) : null;
        _sdk.HasUserConsentBeenSet = answered;
        _sdk.UserConsentGiven = given;
        var provider = new MaxConsentProvider();

        var status = await provider.RequestConsent();

        Assert.Equal(expected, status);
        Assert.Equal(consent, provider.HasConsent);
        Assert.Equal(consent, _sdk.HasUserConsent);
        // The flags are opposites: Gdpr with an answer of no gives HasUserConsent false and
        // DoNotSell true.
        Assert.Equal(!consent, _sdk.DoNotSell);
    }

    [Fact]
    public async Task RequestConsent_GeographyUnknownAtFirst_FlagsFollowTheLateConfiguration()
    {
        _sdk.StartsAtOnce = false;
        _sdk.Configuration = null;
        var provider = new MaxConsentProvider();

        Assert.Equal(ConsentStatus.Denied, await provider.RequestConsent());
        Assert.Equal(true, _sdk.DoNotSell);

        _sdk.Configuration = new MediationConfiguration("US", ConsentGeography.Other);
        // RequestConsent is not called again, so the completed start alone must make the provider
        // decide anew; the configuration is therefore set first.
        _sdk.CompleteStart();

        Assert.True(provider.HasConsent);
        Assert.Equal((true, false), (_sdk.HasUserConsent, _sdk.DoNotSell));
    }
}
