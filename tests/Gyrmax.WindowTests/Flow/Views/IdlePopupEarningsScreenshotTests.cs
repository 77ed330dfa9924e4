using Gyrmax.Engine;
using Gyrmax.Tests.Board;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>The idle popup with earnings, drawn in a window: coming back to an automated mill after 100 minutes.</summary>
public sealed class IdlePopupEarningsScreenshotTests
{
    private static void AutomatedMill(string folder)
    {
        using var workshop = new IdleWorkshop(dataFolder: folder);
        workshop.AutomateTheMill();
    }

    // Light pixels in the popup's lower part, which holds nothing while the catch-up runs (its buttons come after).
    private static int LightPixelsInTheLowerPart(PngImage image, IdlePopup popup)
    {
        int light = 0;
        for (float fx = 0.06f; fx < 0.94f; fx += 0.01f)
        {
            for (float fy = 0.03f; fy < 0.2f; fy += 0.01f)
            {
                var (r, g, b) = MetaShot.At(image, MetaShot.Point(popup.ContentContainer!, fx, fy));
                light += r + g + b > 480 ? 1 : 0;
            }
        }

        return light;
    }

    // Every payout of the catch-up stacked its "+N" over the popup; the tally counts up and its figures stay clear.
    [DisplayFact]
    public void ComingBackToAnAutomatedMill_ShowsTheCatchUpUnburied_ThenItsEarnings()
    {
        var clock = new ManualWallClock(GameHarness.DefaultStartUtc + TimeSpan.FromMinutes(101));
        using var shot = new MetaShot(clock: clock, fillData: AutomatedMill, untilReady: false);
        shot.Run(() => SceneObject.FindObjectOfType<IdlePopup>() is { IsDisplayed: true }, 900);
        IdlePopup popup = SceneObject.FindObjectOfType<IdlePopup>()!;
        for (int i = 0; i < 3; i++)
        {
            shot.Frames(40);
            Assert.True(MetaScreens.Get<CustomTimeSimulationService>().IsRunning);
            PngImage during = shot.Take("idle-earnings-catch-up");
            Assert.True(LightPixelsInTheLowerPart(during, popup) == 0, $"shot {i}: something light lies over the popup's lower part");
        }

        shot.Run(() => !MetaScreens.Get<CustomTimeSimulationService>().IsRunning, 900);
        shot.Frames(90);
        PngImage after = shot.Take("idle-earnings");

        Assert.Equal("Your workshop ran 100 min while you were away (max 120 min)", popup._offlineTimeLabel!.Target!.Value);
        Assert.True(popup.Tallied > BigNumber.Zero);
        Assert.True(popup.idleGenerated.All(o => o.ActiveInHierarchy));
        Assert.True(popup.rewardedButton!.SceneObject.ActiveInHierarchy);
        var face = MetaShot.At(after, MetaShot.Point(popup.rewardedButton!, 0.1f, 0.5f));
        Assert.True(face is { R: > 150, G: > 120, B: < 110 }, $"no brass ad button: {face}");
        // The tally's figures are drawn on the reward view.
        var amount = popup.idleReward!;
        Assert.Contains(Enumerable.Range(0, 40), i =>
            MetaShot.At(after, MetaShot.Point(amount, 0.3f + (i * 0.01f), 0.2f)) is var (r, g, b) && r + g + b > 480);
    }
}
