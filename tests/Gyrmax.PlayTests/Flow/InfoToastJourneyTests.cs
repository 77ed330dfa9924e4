using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow;

/// <summary>The info toast shows the text it is sent: senders localize their messages, the toast never again.</summary>
public sealed class InfoToastJourneyTests
{
    [Fact]
    public void SettingsCopyButton_ToastsPlayerIdCopied_WithNoMissingTextLooked()
    {
        using var game = new PlayerJourney();
        // A user record that carries an id (the settings show the id's row only then).
        PlayerJourney.Get<UserModel>().Data!.UUID = "3f2a9c";
        game.Click(PlayerJourney.ButtonIn(SceneObject.FindObjectsOfType<Gyrmax.Engine.UI.Canvas>().Single(c => c.Name == "UICanvas"), "OpenSettings"));
        SettingsPopup popup = PlayerJourney.PopupView<SettingsPopup>("Settings");
        game.Harness.RunUntil(() => popup.State == PopupState.Open, 120);

        game.Click(PlayerJourney.ButtonIn(popup, "Copy"));
        game.Harness.RunFor(0.5);

        InfoNotif toast = SceneObject.FindObjectOfType<InfoNotif>()!;
        Assert.True(toast.SceneObject.ActiveInHierarchy);
        Assert.Equal("Player ID copied", toast.text!.Value);
        Assert.Equal("3f2a9c", Application.ClipboardText);
        Assert.False(game.Harness.Log.Contains("[Localization] No text for key"), "the toast looked its text up as a key");
    }
}
