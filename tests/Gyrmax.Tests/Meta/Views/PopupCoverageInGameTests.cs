using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The meta popups have their views in the running game, so a request for one never holds the popup queue.</summary>
public sealed class PopupCoverageInGameTests : IDisposable
{
    private readonly MetaScreens _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Managers")]
    [InlineData("ManagerInfo")]
    [InlineData("ManagerAssignment")]
    [InlineData("Gacha")]
    [InlineData("GachaRewarded")]
    [InlineData("AdForSoft")]
    [InlineData("DailyRewards")]
    public void MetaPopup_HasAViewInTheUiScene(string popup) =>
        Assert.True(MetaScreens.Get<PopupModel>().ViewCatalog!(MetaScreens.PopupId(popup)), popup);
}
