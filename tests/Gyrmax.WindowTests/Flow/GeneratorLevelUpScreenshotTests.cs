/*
 * Upgrades a generator through the level service in a running game window, waits for the popup
 * that follows, and judges one screenshot by sampling single pixels. Coordinates come from the
 * popup's live components, so popup and image must belong to the same moment.
 */
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow;

/// <summary>The generator's unlock-reward popup, drawn in a window after a step upgrade.</summary>
public sealed class GeneratorLevelUpScreenshotTests
{
    [DisplayFact]
    public void StepUpgrade_DrawsTheGeneratorBothRewardsAndTheButtons()
    {
        using var shot = new MetaShot();
        // Nothing here opens the popup directly; it has to follow from this upgrade, so any result
        // but Success ends the test first.
        Assert.Equal(GeneratorUpgradeResult.Success,
            MetaScreens.Get<LevelService>().TryUpgradeGenerator(GeneratorSteps.RootBelowNextStep()));
        DisplayLevelUp popup = MetaScreens.View<DisplayLevelUp>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        // Open is only a state, so a few more frames run before the picture is taken.
        shot.Frames(5);
        PngImage image = shot.Take("generator-level-up");
        UiPalette palette = UiThemeService.Current.palette;

        // The foundry's brass cog on its halo, the two raised reward tiles with the red x5 badge, and the brass ad
        // button beside the quieter collect button.
        var cog = MetaShot.At(image, MetaShot.Point(popup.generatorImage!, 0.5f, 0.72f));
        Assert.True(cog is { R: > 150, G: > 110, B: < 110 }, $"no brass cog: {cog}");
        foreach (RewardView view in new[] { popup.rewardViewNormal!, popup.rewardeViewVideo! })
        {
            // Sampled at 8% of the width, near the tile's side, away from the content in its
            // middle.
            var tile = MetaShot.At(image, MetaShot.Point(view, 0.08f, 0.5f));
            Assert.True(ViewShotNear(tile, palette.raised), $"no reward tile: {tile}");
        }

        var badge = MetaShot.At(image, MetaShot.Point(popup.multiplierLabel!, 0.2f, 0.5f));
        Assert.True(badge is { R: > 180, G: < 120, B: < 110 }, $"no red badge: {badge}");
        var ad = MetaShot.At(image, MetaShot.Point(popup.rewardedButton!, 0.08f, 0.5f));
        Assert.True(ad is { R: > 150, G: > 120, B: < 110 }, $"no brass ad button: {ad}");
        var collect = MetaShot.At(image, MetaShot.Point(popup.claimButton!, 0.08f, 0.5f));
        // The ad button's own test, negated: one channel outside its range is enough to pass.
        Assert.False(collect is { R: > 150, G: > 120, B: < 110 }, $"the collect button looks like the ad button: {collect}");
    }

    private static bool ViewShotNear((int R, int G, int B) a, Gyrmax.Engine.Color c) =>
        Gyrmax.Tests.Framework.Views.ViewShot.Near(a, Gyrmax.Tests.Framework.Views.ViewShot.Bytes(c), 16);
}
