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

    // The shop and the daily rewards are primary screens; a request for their popup id (from a tutorial or a
    // notification) opens the screen.
    [Theory]
    [InlineData("Shop", "Shop")]
    [InlineData("DailyRewards", "DailyRewards")]
    public void ScreenPopupRequest_OpensItsScreen_AndLeavesNoPopupOpen(string popup, string screen)
    {
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId(popup)));
        _game.Harness.RunFor(1);

        Assert.Equal(MetaScreens.ScreenId(screen), MetaScreens.Get<UIModel>().PrimaryScreen);
        Assert.False(MetaScreens.Get<PopupModel>().IsPopupOpen);
    }
}
