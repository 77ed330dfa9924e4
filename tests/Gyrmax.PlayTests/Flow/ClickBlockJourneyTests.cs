using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow;

/// <summary>While the game blocks clicks (a level change's wait, a popup queue's delay, an ad break), a player's presses do nothing.</summary>
public sealed class ClickBlockJourneyTests
{
    public static TheoryData<string> Blocks => ["level change", "popup delay", "ad break"];

    [Theory]
    [MemberData(nameof(Blocks))]
    public void WhileClicksAreBlocked_AFooterTabSwitchesNoScreen_AndOnceTheBlockEndsItDoes(string block)
    {
        // Interstitials allowed from the first level on this device, so the ad break may show.
        using var game = new PlayerJourney(remoteConfig: "{\"interstitial_level\": \"0\"}");
        UIModel ui = PlayerJourney.Get<UIModel>();
        int board = ui.PrimaryScreen;
        Task? running = null;
        switch (block)
        {
            case "level change":
                PlayerJourney.Get<LevelModel>().LevelCompleted.Fire();
                break;
            case "popup delay":
                // The queue waits its delay, with clicks blocked, once the popup before it has closed.
                PopupService popups = PlayerJourney.Get<PopupService>();
                popups.RequestPopupOpen(new PopupData(PopupId("Settings")));
                game.Harness.RunFor(0.5);
                popups.RequestPopupOpen(new PopupData(PopupId("Rate"), AddStrategy.Queue, delay: 1.5f));
                popups.RequestPopupCloseAll();
                break;
            default:
                game.Harness.Clock.Advance(TimeSpan.FromMinutes(5));
                running = PlayerJourney.Get<GameFlowService>().TryShowAdBreak();
                break;
        }

        game.Harness.RunFor(0.2);
        Assert.True(ui.IsBlockingClick, block);
        game.Click(Tab("Shop"));
        game.Harness.RunFor(0.5);
        Assert.Equal(board, ui.PrimaryScreen);

        game.Harness.RunUntil(() => !ui.IsBlockingClick && (running?.IsCompleted ?? true), 1800);
        game.Harness.RunFor(0.5);
        PlayerJourney.Get<PopupService>().RequestPopupCloseAll();
        game.Harness.RunFor(0.5);
        game.OpenScreen("Shop");
    }

    private static int PopupId(string name) =>
        PlayerJourney.Get<UISettingsModel>().Settings!.AllPopup.Settings!.TryGetValueFromName(name, out int id) ? id : throw new ArgumentException(name);

    private static FooterElement Tab(string screen)
    {
        Assert.True(PlayerJourney.Get<UISettingsModel>().Settings!.StartScreen.Settings!.TryGetValueFromName(screen, out int id), screen);
        return Gyrmax.Engine.SceneObject.FindObjectsOfType<FooterElement>().Single(t => t.PrimaryScreen.Id == id);
    }
}
