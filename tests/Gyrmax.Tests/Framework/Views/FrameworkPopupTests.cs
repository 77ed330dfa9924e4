/*
 * Drives the popups and the toast through real services and simulated clicks. The constructor sets
 * up in a fixed order: the popup service and models first, then the stored player settings and
 * user, then the views, and finally one frame to start them. Tests request a popup by its type
 * number, run 0.4 s so that it is open, click its controls and check the models, the clipboard or
 * the toast.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework.Views;

/// <summary>The settings and rate popups and the text toast, built as the game builds them.</summary>
public sealed class FrameworkPopupTests : IDisposable
{
    private const int Settings = 12;
    private const int Rate = 11;
    private const int Toast = 4;

    private readonly GameHarness _harness = new();
    private readonly PopupService _service;
    private readonly SettingsPopup _settings;
    private readonly RatePopup _rate;
    private readonly LogInAppNotification _toast;

    public FrameworkPopupTests()
    {
        // The rating state is static, so it is cleared both here and in Dispose to keep tests from
        // seeing each other's answers.
        AppRating.Reset();
        _service = PopupTestSetup.Start();
        // The rate settings are assigned before RateService is started below, so they are there
        // when it starts.
        Injector.Instance.Get<MetaSettingsModel>().Settings = new MetaConfigData(
            new XpSettings { XpType = new DynamicEnum(7, null) }, new RateSettings(new DynamicEnum(Rate, null)));
        Startup.Now(typeof(RateService));
        var player = Injector.Instance.Get<PlayerSettingsService>();
        player.SoundManager = new SoundState();
        player.Haptics = new SoundState();
        // Loading must finish synchronously, as the views built next show these settings and
        // nothing here waits for them.
        Assert.True(GameStartup.LoadPlayerSettings().IsCompletedSuccessfully);
        Injector.Instance.Get<UserModel>().SetData(new UserData { UUID = "cog-1234" });

        var canvas = Ui.CreateCanvas("Ui");
        var popups = PopupViews.CreateLayer(canvas.Transform);
        // The settings popup also gets the toast's type, which it needs to announce the copied id.
        _settings = PopupViews.CreateSettingsPopup(popups, new DynamicEnum(Settings, null), new DynamicEnum(Toast, null));
        _rate = PopupViews.CreateRatePopup(popups, new DynamicEnum(Rate, null));
        // Each layer is finished after its views have been added to it.
        PopupViews.FinishLayer(popups);
        var toasts = NotificationViews.CreateLayer(canvas.Transform);
        _toast = NotificationViews.CreateLogToast(toasts, new DynamicEnum(Toast, null));
        NotificationViews.FinishLayer(toasts);
        _harness.RunFrame();
    }

    public void Dispose()
    {
        AppRating.Reset();
        _harness.Dispose();
    }

    [Fact]
    public void Settings_ShowsTheStoredSwitches_AndAClickTurnsMusicOff()
    {
        var model = Injector.Instance.Get<PlayerSettingsModel>();
        // Sfx is off while music is on, so toggles bound to the wrong setting would show.
        model.SetSettings(PlayerSettingsType.Sfx, false);
        _service.RequestPopupOpen(new PopupData(Settings));
        _harness.RunFor(0.4);
        Assert.Equal((true, false), (_settings.musicToggle!.IsOn, _settings.sfxToggle!.IsOn));
        Assert.Equal("cog-1234", _settings.userLabel!.Target!.Value);

        _harness.ClickScreen(_settings.musicToggle);
        Assert.False(model.MusicEnabled);

        // Shown again, the switches are bound once: one click is one change.
        _settings.Hide();
        _harness.RunFor(0.4);
        _service.RequestPopupOpen(new PopupData(Settings));
        _harness.RunFor(0.4);
        _harness.ClickScreen(_settings.sfxToggle);
        // Sfx began as off. If showing the popup again had bound the switch twice, one click would
        // flip it twice and leave it off.
        Assert.True(model.SfxEnabled);
    }

    // The game assigns no player id: an empty one has no row, and no button that copies nothing and says it did.
    [Fact]
    public void WithoutAPlayerId_TheIdRowAndItsCopyButtonAreHidden_AndComeBackWithOne()
    {
        Injector.Instance.Get<UserModel>().SetData(new UserData());
        _service.RequestPopupOpen(new PopupData(Settings));
        _harness.RunFor(0.4);
        RectTransform body = PopupViews.Body(_settings);
        string[] parts = ["Divider", "IdCaption", "Id", "Copy"];
        // Parts are found by name even while inactive; renaming one in the view breaks the lookup
        // here.
        Assert.All(parts, name => Assert.False(body.Find(name)!.SceneObject.ActiveSelf, name));
        Assert.True(_settings.musicToggle!.SceneObject.ActiveInHierarchy);
        var panel = (RectTransform)_settings.ContentContainer!;
        // Kept to compare with the height once the id row is back.
        float shortHeight = panel.SizeDelta.Y;
        // The panel still holds the switches: the lower one ends inside it.
        Assert.True(((RectTransform)_settings.sfxToggle!.Transform).GetWorldRect().Y > panel.GetWorldRect().Y);

        _settings.Hide();
        _harness.RunFor(0.4);
        // The id changes while the popup is hidden, so the next opening has to read it afresh.
        Injector.Instance.Get<UserModel>().SetData(new UserData { UUID = "cog-5678" });
        _service.RequestPopupOpen(new PopupData(Settings));
        _harness.RunFor(0.4);
        Assert.All(parts, name => Assert.True(body.Find(name)!.SceneObject.ActiveSelf, name));
        Assert.Equal("cog-5678", _settings.userLabel!.Target!.Value);
        Assert.True(panel.SizeDelta.Y > shortHeight, "the panel did not grow back for the id row");
    }

    [Fact]
    public void CopyId_PutsItOnTheClipboard_AndTheToastSaysSo()
    {
        _service.RequestPopupOpen(new PopupData(Settings));
        _harness.RunFor(0.4);
        _harness.ClickScreen(PopupViews.Body(_settings).Find("Copy")!.SceneObject.GetComponent<Button>()!);
        Assert.Equal("cog-1234", _harness.Backend.HeadlessClipboard.GetText());
        Assert.Equal("Player ID copied", _toast.text!.Value);

        var content = _toast.content!;
        // Read straight after the click: the toast is already on its way in. It has its full width
        // 0.4 s later, and after another 2.4 s it is gone, with its width back at 0.
        Assert.Equal(NotificationState.Appearing, _toast.state);
        _harness.RunFor(0.4);
        Assert.Equal((NotificationState.Staying, NotificationViews.ToastWidth), (_toast.state, content.SizeDelta.X));
        _harness.RunFor(2.4);
        Assert.Equal((NotificationState.None, 0f), (_toast.state, content.SizeDelta.X));
    }

    [Fact]
    public void ToastOfATypeWithoutAView_IsDropped()
    {
        // No view was created for type 99, so the message must neither throw nor appear in the
        // toast of another type.
        Injector.Instance.Get<InAppNotificationModel>().DispatchNotification(new InAppNotificationData(new DynamicEnum(99, null), "lost"));
        _harness.RunFrame();
        Assert.False(_toast.SceneObject.ActiveSelf);
    }

    [Fact]
    public void RateYes_AsksForTheReviewThenHides_AndNo_RecordsTheDecline()
    {
        var rating = Injector.Instance.Get<RateService>();
        _service.RequestPopupOpen(new PopupData(Rate));
        _harness.RunFor(0.4);
        _harness.ClickScreen(PopupViews.Body(_rate).Find("Yes")!);
        // Yes does not close the popup within the click, so the test waits for the closed state
        // before it reads the result.
        _harness.RunUntil(() => _rate.State == PopupState.Closed);
        Assert.True(rating.HasAccepted);

        // The popup opens on request even after an acceptance, which lets one test cover both
        // answers.
        _service.RequestPopupOpen(new PopupData(Rate));
        _harness.RunFor(0.4);
        _harness.ClickScreen(PopupViews.Body(_rate).Find("No")!);
        Assert.Equal(1, rating.DeclineCount);
        // Holds right after the click, with no further wait.
        Assert.False(Injector.Instance.Get<PopupModel>().IsPopupOpen);
    }
}
