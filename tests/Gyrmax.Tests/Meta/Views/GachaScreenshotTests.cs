/*
 * Plays a bag from the offer to the recap in a real window, saving a picture at each stage, and
 * then samples the recap's pixels. The steps are driven by calling the popups' click handlers,
 * with frames run between them so that the animations finish before a picture is taken. Only the
 * recap picture is asserted on.
 */
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The gacha reveal's recap, drawn in a window.</summary>
public sealed class GachaScreenshotTests
{
    [DisplayFact]
    public void Recap_DrawsEveryCardWonWithItsGain()
    {
        using var shot = new MetaShot();
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("GachaRewarded")));
        GachaRewardedPopup offer = MetaScreens.View<GachaRewardedPopup>();
        shot.Run(() => offer.State == PopupState.Open, 120);
        shot.Take("gacha-offer");
        offer.OnRewardedButtonClick();
        GachaPopup reveal = MetaScreens.View<GachaPopup>();
        shot.Run(() => reveal.State == PopupState.Open, 120);
        shot.Frames(3);
        shot.Take("gacha-bag");
        reveal.OnClick();
        shot.Run(() => reveal.CurrentStep == GachaStep.ManagerReveal, 400);
        shot.Frames(90);
        shot.Take("gacha-card");
        // The number of managers depends on the roll, so it clicks until the step changes instead
        // of counting.
        while (reveal.CurrentStep == GachaStep.ManagerReveal)
        {
            reveal.OnClick();
        }
        shot.Frames(40);
        PngImage recap = shot.Take("gacha-recap");

        // Without this an empty recap would pass, because the loop below would check nothing.
        Assert.NotEmpty(reveal.RecapCards);
        foreach (ManagerUIView card in reveal.RecapCards)
        {
            // Gold "+N" over the portrait's right edge, and the card's face inside its frame.
            (int R, int G, int B) gain = Brightest(recap, card.fragmentGain[0]);
            Assert.True(gain is { R: > 180, G: > 150, B: < 140 }, $"no gold gain on card {card.ManagerId}: {gain}");
            (int R, int G, int B) face = MetaShot.At(recap, MetaShot.Point(card.icons[0], 0.5f, 0.56f));
            Assert.True(face.R > 170, $"card {card.ManagerId} shows no lit portrait: {face}");
        }
    }

    /// <summary>
    /// Scans a part at half height in steps of 5% of its width and returns the sample with the most
    /// red plus green. A single fixed point could fall between the glyphs of the text and miss its
    /// colour.
    /// </summary>
    private static (int R, int G, int B) Brightest(PngImage image, Gyrmax.Engine.Component part)
    {
        (int R, int G, int B) best = (0, 0, 0);
        for (float fx = 0.05f; fx < 1f; fx += 0.05f)
        {
            (int R, int G, int B) c = MetaShot.At(image, MetaShot.Point(part, fx, 0.5f));
            // Blue is left out of the score, which favours gold; on a tie the earlier sample is
            // kept.
            if (c.R + c.G > best.R + best.G)
            {
                best = c;
            }
        }
        return best;
    }
}
