using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The meta popups have their views in the running game, so a request for one never holds the popup queue.</summary>
public sealed class PopupCoverageInGameTests : IDisposable
{
    private readonly MetaScreens _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("ManagerInfo")]
    [InlineData("ManagerAssignment")]
    [InlineData("Gacha")]
    [InlineData("GachaRewarded")]
    [InlineData("AdForSoft")]
    [InlineData("DailyRewards")]
    [InlineData("Missions")]
    public void MetaPopup_HasAViewInTheUiScene(string popup) =>
        Assert.True(MetaScreens.Get<PopupModel>().ViewCatalog!(MetaScreens.PopupId(popup)), popup);

    // The shop is a primary screen; a request for its popup id (from a tutorial or a notification) opens the screen.
    [Fact]
    public void ShopPopupRequest_OpensTheShopScreen_AndLeavesNoPopupOpen()
    {
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("Shop")));
        _game.Harness.RunFor(1);

        Assert.Equal(MetaScreens.ScreenId("Shop"), MetaScreens.Get<UIModel>().PrimaryScreen);
        Assert.False(MetaScreens.Get<PopupModel>().IsPopupOpen);
    }
}
