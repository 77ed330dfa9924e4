using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework.Transitions;

/// <summary>The turning and filling cog curtains half way through their rest, over a bright scene.</summary>
public class MaskTransitionScreenshotTests
{
    private static (PngImage Image, Rect Hole, UiPalette Palette) ShootAtIdleMiddle(string name, string template)
    {
        Rect hole = default;
        UiPalette? palette = null;
        CurtainFallTransition? curtain = null;
        var image = ViewShot.Take(name, () =>
        {
            palette = UiThemeService.Current.palette;
            BuildScene(palette);
            var model = Injector.Instance.Get<NavigationModel>();
            model.Settings = new NavigationSettings
            {
                FallbackTransition = new ScenesToTransition
                {
                    data = new TransitionData { viewPrefab = template, appearDuration = 0.3f, minDuration = 2f, disappearDuration = 0.3f },
                },
            };
            SceneManager.RegisterScene("Level", _ => { });
            var show = CurtainViews.Create();
            model.Appear("Level");
            curtain = show.Current!;
            hole = ((FadeToMaskTransition)curtain).maskRect!.GetWorldRect();
        }, host =>
        {
            // The window's frames run on the real clock: the curtain is stopped and set at the middle of its rest.
            host.RunFrame();
            curtain!.SetModeIdle();
            curtain.Enabled = false;
            curtain.SetProgressIdle(0.5f);
            host.RunFrame();
        });
        return (image, hole, palette!);
    }

    // Stripes of the workshop's metals behind the curtain, so the hole shows what it lets through.
    private static void BuildScene(UiPalette palette)
    {
        var canvas = Ui.CreateCanvas("Scene");
        var ground = Ui.CreateImage("Ground", canvas.Transform, palette.soft);
        ((RectTransform)ground.Transform).StretchToFill();
        for (var i = 0; i < 6; i++)
        {
            var stripe = Ui.CreateImage("Stripe", canvas.Transform, i % 2 == 0 ? palette.gold : palette.premium, ProceduralSprites.Square);
            UiKit.Place(stripe, new Vector2(0.5f, 0f), new Vector2(0f, 160f + (i * 320f)), new Vector2(1080f, 120f));
        }
    }

    private static (int X, int Y) Top(Rect hole, float dx, float dy) =>
        ((int)(hole.Center.X + dx), ViewShot.Height - 1 - (int)(hole.Center.Y + dy));

    [DisplayFact]
    public void TurningCog_AtTheMiddleOfItsRest_ShowsTheSceneThroughATurnedCogHole_InsideABrassRing()
    {
        var (image, hole, palette) = ShootAtIdleMiddle("curtain-rotating-mask", CurtainViews.RotatingMask);
        var ground = ViewShot.Bytes(palette.ground);

        // The corners are the cover; the middle of the hole is the scene.
        Assert.True(ViewShot.Near(image.At(20, 20), ground), $"cover {image.At(20, 20)}");
        Assert.True(ViewShot.Near(image.At(520, 940), ground), $"cover {image.At(520, 940)}");
        var (cx, cy) = Top(hole, 0f, 0f);
        Assert.False(ViewShot.Near(image.At(cx, cy), ground, 30), $"hole {image.At(cx, cy)}");

        // The brass ring circles the hole, just inside the 420-unit ring's edge.
        var r = hole.Height * (415f / 360f) / 2f;
        var (rx, ry) = Top(hole, -r, 0f);
        Assert.True(ViewShot.Near(image.At(rx, ry), ViewShot.Bytes(palette.brass), 40), $"ring {image.At(rx, ry)}");
    }

    [DisplayFact]
    public void FillingCog_AtTheMiddleOfItsRest_IsHalfFullOfBrass_AboveAHalfFullBar()
    {
        var (image, hole, palette) = ShootAtIdleMiddle("curtain-water-fill", CurtainViews.WaterFillMask);
        var ground = ViewShot.Bytes(palette.ground);
        Assert.True(ViewShot.Near(image.At(20, 20), ground), $"cover {image.At(20, 20)}");

        // Below the middle of the cog: molten copper; above it: the empty cog, dim on the glass.
        var quarter = hole.Height * 0.2f;
        var (lx, ly) = Top(hole, 0f, -quarter);
        var (gx, gy) = Top(hole, 0f, quarter);
        var copper = ViewShot.Bytes(palette.copper);
        Assert.True(ViewShot.Near(image.At(lx, ly), copper, 40), $"liquid {image.At(lx, ly)}");
        Assert.True(ViewShot.Near(image.At(gx, gy), ViewShot.Bytes(palette.raised), 20), $"empty cog {image.At(gx, gy)}");

        // The bar (720 units wide, its middle 400 up from the bottom) is filled on its left half only.
        var barY = ViewShot.Height - 1 - (int)(400f / 2f);
        Assert.True(ViewShot.Near(image.At(270 - 90, barY), copper, 40), $"bar fill {image.At(270 - 90, barY)}");
        Assert.True(ViewShot.Near(image.At(270 + 90, barY), ViewShot.Bytes(palette.panel), 20), $"bar track {image.At(270 + 90, barY)}");
    }
}
