/*
 * Plays a manager bag from the offer to the recap and checks the recap's picture. The offer's
 * button leads to the reveal popup, whose clicks move it through the cards until its step is no
 * longer ManagerReveal. Each recap card is then checked for its gain, pill and portrait, and the
 * area under the last card for the hint and the panel's end. Layout comes from world rectangles
 * and colours from the screenshot, so both must describe the same settled frame.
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
        // No frame runs between these clicks, so the loop relies on OnClick itself to move the
        // step on after the last card.
        while (reveal.CurrentStep == GachaStep.ManagerReveal)
        {
            reveal.OnClick();
        }
        shot.Frames(40);
        PngImage recap = shot.Take("gacha-recap");

        // Without this check an empty recap would pass the loop below untested.
        Assert.NotEmpty(reveal.RecapCards);
        foreach (ManagerUIView card in reveal.RecapCards)
        {
            // Gold "+N" on its dark pill, inside the card's frame, and the card's face inside its frame.
            (int R, int G, int B) gain = Brightest(recap, card.fragmentGain[0]);
            Assert.True(gain is { R: > 180, G: > 150, B: < 140 }, $"no gold gain on card {card.ManagerId}: {gain}");
            Gyrmax.Engine.Rect pill = ((Gyrmax.Engine.UI.RectTransform)card.fragmentGainRoots[0].Transform).GetWorldRect();
            Gyrmax.Engine.Rect frame = ((Gyrmax.Engine.UI.RectTransform)card.Transform).GetWorldRect();
            // The pill must end at least 4 units before the frame's right edge, but may touch the
            // left one.
            Assert.True(pill.XMax <= frame.XMax - 4f && pill.X >= frame.X, $"the gain of card {card.ManagerId} crosses its frame: {pill} in {frame}");
            float pillWidth = ((Gyrmax.Engine.UI.RectTransform)card.fragmentGainRoots[0].Transform).Rect.Width;
            Assert.True(card.fragmentGain[0].PreferredWidth < pillWidth, $"the gain of card {card.ManagerId} runs off its pill");
            (int R, int G, int B) backing = MetaShot.At(recap, MetaShot.Point(card.fragmentGainRoots[0].GetComponent<Gyrmax.Engine.UI.Image>()!, 0.08f, 0.5f));
            Assert.True(backing.R + backing.G + backing.B < 200, $"no dark pill under the gain of card {card.ManagerId}: {backing}");
            (int R, int G, int B) face = MetaShot.At(recap, MetaShot.Point(card.icons[0], 0.5f, 0.56f));
            Assert.True(face.R > 170, $"card {card.ManagerId} shows no lit portrait: {face}");
        }

        // The panel ends under the cards: the hint is drawn just below the last row, and the panel stops under it
        // instead of running down the screen with an empty stretch.
        Gyrmax.Engine.Rect last = ((Gyrmax.Engine.UI.RectTransform)reveal.RecapCards[^1].Transform).GetWorldRect();
        // World y runs upwards and image rows run downwards, so the card's lower edge is turned
        // into a row by subtracting it from the window height.
        int cardsBottom = MetaShot.Height - (int)last.Y;
        int centre = MetaShot.Width / 2;
        (int R, int G, int B) panel = MetaShot.At(recap, centre - 200, cardsBottom + 8);
        // The panel's colour was read 200 px left of the centre, outside the 160 px wide strip
        // searched here, so the hint's letters cannot be taken for the panel.
        bool hintBelowCards = false;
        for (int y = cardsBottom + 4; y < cardsBottom + 80 && !hintBelowCards; y++)
        {
            for (int x = centre - 80; x < centre + 80 && !hintBelowCards; x++)
            {
                (int R, int G, int B) c = MetaShot.At(recap, x, y);
                hintBelowCards = c.R + c.G + c.B > panel.R + panel.G + panel.B + 150;
            }
        }
        Assert.True(hintBelowCards, $"no hint drawn within 80 px under the cards (bottom at {cardsBottom})");
        (int R, int G, int B) under = MetaShot.At(recap, centre - 200, cardsBottom + 120);
        // At 120 px under the cards the picture must be darker than the panel by more than 15 in
        // total, which shows that the panel has ended.
        Assert.True(under.R + under.G + under.B < panel.R + panel.G + panel.B - 15, $"the panel runs on under the recap's hint: {under} against {panel}");
    }

    /// <summary>
    /// Walks across the part at half its height in steps of 0.05 and keeps the point with the
    /// largest red plus green. Letters cover only some of the points, and gold stands out from a
    /// dark pill in those two channels. If all points are black, the result is black.
    /// </summary>
    private static (int R, int G, int B) Brightest(PngImage image, Gyrmax.Engine.Component part)
    {
        (int R, int G, int B) best = (0, 0, 0);
        for (float fx = 0.05f; fx < 1f; fx += 0.05f)
        {
            (int R, int G, int B) c = MetaShot.At(image, MetaShot.Point(part, fx, 0.5f));
            if (c.R + c.G > best.R + best.G)
            {
                best = c;
            }
        }
        return best;
    }
}
