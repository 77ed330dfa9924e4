using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using static Gyrmax.Tests.Flow.RewardPopupScene;

namespace Gyrmax.Tests.Flow;

/// <summary>The reward popup of the UI scene as a player sees it.</summary>
public sealed class RewardPopupScreenshotTests
{
    [DisplayFact]
    public void RewardPopup_ShowsItsRewardsInARowOverTheBackdrop()
    {
        UiPalette palette = null!;
        PngImage image = ViewShot.Take("reward-popup", () =>
        {
            palette = UiThemeService.Current.palette;
            Build();
        }, host =>
        {
            host.RunFrame();
            QueueAndOpen(
                new InventoryRewardData(new ResourceAmountPair(Currency("Cash"), new BigNumber(40, 0)), false),
                new InventoryRewardData(new ResourceAmountPair(Currency("Gems"), new BigNumber(5, 0)), false),
                new InventoryRewardData(new ResourceAmountPair(Currency("Coins"), new BigNumber(12, 0)), false));
            for (int i = 0; i < 90; i++)
            {
                host.RunFrame();
            }

            // This window host has no save module to write the grants' saves at its end.
            SaveFlush.FlushAll();
        });
        SaveFlush.Reset();

        // The panel at the popup's side, a raised reward tile left of the row's middle, the brass collect button below.
        Assert.True(ViewShot.Near(image.At(60, 480), ViewShot.Bytes(palette.panel)), $"panel {image.At(60, 480)}");
        Assert.True(ViewShot.Near(image.At(150, 520), ViewShot.Bytes(palette.raised)), $"tile {image.At(150, 520)}");
        Assert.True(ViewShot.Near(image.At(200, 600), ViewShot.Bytes(palette.brass)), $"button {image.At(200, 600)}");
    }
}
