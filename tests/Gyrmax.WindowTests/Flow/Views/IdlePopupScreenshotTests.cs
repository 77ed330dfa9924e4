using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>The offline-earnings popup, drawn in a window.</summary>
public sealed class IdlePopupScreenshotTests
{
    [DisplayFact]
    public void NothingEarned_SaysSoAndOffersOnlyTheCentredCollectButton()
    {
        using var shot = new MetaShot();
        // Three hours away, past the two-hour cap: the label speaks of the time the workshop ran, not of the absence.
        MetaScreens.Get<IdleModel>().SetIdleInfo([], TimeSpan.FromMinutes(180));
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("Idle")));
        IdlePopup popup = MetaScreens.View<IdlePopup>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        shot.Frames(5);
        PngImage image = shot.Take("idle-nothing");

        Assert.False(popup.rewardedButton!.SceneObject.ActiveInHierarchy);
        Assert.True(popup.noIdleGenerated.Single().ActiveInHierarchy);
        Assert.True(popup.idleGenerated.All(o => !o.ActiveInHierarchy));

        // The lone Collect button stands in the middle of the popup, on its dark secondary face.
        var (claimX, _) = MetaShot.Centre(popup.claimButton!);
        var (popupX, _) = MetaShot.Centre(popup);
        Assert.InRange(claimX, popupX - 4, popupX + 4);
        var face = MetaShot.At(image, MetaShot.Point(popup.claimButton!, 0.1f, 0.5f));
        Assert.True(face is { R: < 110, G: < 120, B: < 130 }, $"no secondary button face: {face}");

        Assert.Equal("Your workshop ran 120 min while you were away (max 120 min)", popup._offlineTimeLabel!.Target!.Value);
        // Only automated generators earn while the app is closed: the message says so rather than "nothing ran".
        Assert.Contains("automated generator", popup.noIdleGenerated.Single().GetComponent<LocalizedText>()!.Target!.Value, StringComparison.Ordinal);

        // The message is drawn: text pixels well above the panel's dark face along its first line.
        var message = popup.noIdleGenerated.Single().GetComponent<LocalizedText>()!.Target!;
        Assert.Contains(Enumerable.Range(0, 60), i =>
            MetaShot.At(image, MetaShot.Point(message, 0.2f + (i * 0.01f), 0.75f)) is var (r, g, b) && r + g + b > 330);
    }
}
