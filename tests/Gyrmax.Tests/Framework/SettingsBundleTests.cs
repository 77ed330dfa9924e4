/*
 * Checks how the two config bundles look up a setting by type. Both the game and the meta bundle
 * go through the same cases, so their lookups must keep agreeing on order, subtypes and the error
 * text.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;

namespace Gyrmax.Tests.Framework;

public class SettingsBundleTests
{
    private class BaseSettings : SettingsAsset;

    private sealed class DerivedSettings : BaseSettings;

    private sealed class OtherSettings : SettingsAsset;

    [Fact]
    public void Get_ReturnsFirstAssetOfTypeOrSubtype_SkippingEmptyEntries()
    {
        var derived = new DerivedSettings();
        var plain = new BaseSettings();
        // The derived asset stands before the plain one, so asking for the base type must return
        // the derived one: list order wins over an exact type match.
        var game = new GameConfigData(null, derived, plain);
        var meta = new MetaConfigData(null, derived, plain);
        Assert.Same(derived, game.Get<BaseSettings>());
        Assert.Same(derived, meta.Get<BaseSettings>());
        Assert.Same(derived, game.Get<DerivedSettings>());
    }

    [Fact]
    public void Get_MissingType_ThrowsWithSimpleTypeName()
    {
        var game = new GameConfigData(new BaseSettings());
        var error = Assert.Throws<InvalidOperationException>(() => game.Get<OtherSettings>());
        Assert.Equal("No setting of type OtherSettings found.", error.Message);
        // A default value runs no constructor and so holds no assets, yet it must fail with the
        // same message and not with a null reference.
        var metaError = Assert.Throws<InvalidOperationException>(() => default(MetaConfigData).Get<OtherSettings>());
        Assert.Equal("No setting of type OtherSettings found.", metaError.Message);
    }
}
