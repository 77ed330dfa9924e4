/*
 * Lays a pill and two equal labels on a card, lets MaskTagText split one tagged sentence between
 * them, and checks the result by geometry and by counting pixels. The pill's rectangle is captured
 * during the build and then tells the checks which part of the image to scan. A missing dark word
 * and a front word that was not hidden fail separate assertions.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.UI;

namespace Gyrmax.Tests.Framework.UI;

/// <summary>A hint whose tagged words are hidden in the front label and shown dark on a gold pill fitted behind them.</summary>
public class MaskTagTextScreenshotTests
{
    [DisplayFact]
    public void TaggedWords_ShowOnTheFittedPill_AndTheRestInTheFrontColour()
    {
        UiPalette? palette = null;
        Rect pill = default;
        Text? source = null;
        var image = ViewShot.Take("mask-tag-text", () =>
        {
            palette = UiThemeService.Current.palette;
            var canvas = Ui.CreateCanvas("Canvas");
            var ground = Ui.CreateImage("Ground", canvas.Transform, palette.ground);
            ((RectTransform)ground.Transform).StretchToFill();
            var card = UiKit.Panel("Card", canvas.Transform);
            UiKit.Place(card, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960f, 220f));
            var highlight = Ui.CreateImage("Pill", card, palette.gold, ProceduralSprites.RoundedRect(20), ImageType.Sliced);
            var mask = Ui.CreateText("Mask", card, string.Empty, 64f, palette.textOnBrass);
            source = Ui.CreateText("Source", card, string.Empty, 64f, palette.text);
            foreach (var label in new[] { mask, source })
            {
                // Both labels get the same size, alignment and box, so the dark words fall exactly
                // where the front label leaves its gap.
                label.Alignment = TextAnchor.MiddleCenter;
                UiKit.Place(label, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 120f));
            }

            var tagged = card.SceneObject.AddComponent<MaskTagText>(m => (m.source, m.mask, m.targetImage) = (source, mask, highlight.RectTransform));
            tagged.SetText("Merge <alpha=#00>two cogs<alpha=#FF> to win");
            // Read straight after SetText and before any frame, so the test relies on the pill
            // being fitted within that call.
            pill = highlight.RectTransform.GetWorldRect();
        }, host =>
        {
            host.RunFrame();
            host.RunFrame();
        });

        // The pill sits inside the card's middle row, about as wide as "two cogs".
        Assert.InRange(pill.Width, 100f, 200f);
        Assert.InRange(pill.Center.X, 240f, 330f);
        // World y grows upwards, so YMax is the pill's upper edge and becomes its first image row.
        var (left, top) = ((int)pill.X, ViewShot.Height - 1 - (int)pill.YMax);
        var gold = ViewShot.Bytes(palette!.gold);
        Assert.True(ViewShot.Near(image.At(left + 3, top + 4), gold, 30), $"pill corner {image.At(left + 3, top + 4)}");

        // Inside the pill the words are dark; no light front text is drawn over them.
        var light = 0;
        var dark = 0;
        // The scan stays 2 columns and 4 rows inside the pill, keeping its blended border out of
        // the counts.
        for (var x = left + 2; x < pill.XMax - 2; x++)
        {
            for (var y = top + 4; y < top + pill.Height - 4; y++)
            {
                var c = image.At(x, y);
                // A pixel may count as neither: pill colour and the blended edges of letters can
                // miss both limits.
                light += c.R > 225 && c.G > 220 && c.B > 205 ? 1 : 0;
                dark += c.R < 90 && c.G < 90 ? 1 : 0;
            }
        }

        Assert.True(dark > 100, $"dark word pixels {dark}");
        // A few stray pixels are tolerated; front letters drawn here would add far more.
        Assert.True(light < 10, $"light pixels over the pill {light}");
    }
}
