using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>The HUD's currency counters in the window, with amounts as long as the number format writes them.</summary>
public sealed class HudCounterScreenshotTests
{
    // Bright, grey ink (the amounts' text colour) inside the icon's square: the amount running over its icon.
    private static int TextInkOver(PngImage image, Image icon)
    {
        Rect r = ((RectTransform)icon.Transform).GetWorldRect();
        int count = 0;
        for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
        {
            for (int y = (int)(MetaShot.Height - r.Y - r.Height); y < (int)(MetaShot.Height - r.Y); y++)
            {
                var (red, green, blue) = MetaShot.At(image, x, y);
                if (red > 190 && green > 190 && blue > 190 && Math.Abs(red - blue) < 30)
                {
                    count++;
                }
            }
        }

        return count;
    }

    [DisplayFact]
    public void LongAmounts_ShrinkInsideTheirPill_AndLeaveTheIconClear()
    {
        using var shot = new MetaShot();
        shot.Frames(30);
        RectTransform[] pills = [.. SceneObject.FindObjectsOfType<DisplayResource>().Where(d => d.SceneObject.Name.StartsWith("Counter", StringComparison.Ordinal))
            .Select(d => (RectTransform)d.Transform)];
        Assert.Equal(4, pills.Length);
        // Medals have a counter of their own, where their flights land (they flew to the middle of the screen).
        Assert.Contains(pills, p => p.SceneObject.Name == "CounterMedals");
        Assert.NotNull(MetaScreens.Get<CurrencyGainModel>().GetTarget(MetaScreens.Medals));
        static Image Icon(RectTransform pill) => pill.Find("Icon")!.SceneObject.GetComponent<Image>()!;
        static Text Amount(RectTransform pill) => pill.Find("Amount")!.SceneObject.GetComponent<Text>()!;
        PngImage small = shot.Take("hud-counters-small");
        int[] before = [.. pills.Select(p => TextInkOver(small, Icon(p)))];

        // The longest figures a counter meets: millions of cash, a two-letter suffix on the coins, a long gem count.
        SimulationSettings simulation = MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>();
        InventoryService inventory = MetaScreens.Get<InventoryService>();
        inventory.SetResource(simulation.UpgradeCurrency.Id, new BigNumber(123456789, 0));
        inventory.SetResource(simulation.PremiumCurrency.Id, new BigNumber(987654321, 0));
        foreach (RectTransform pill in pills.Where(p => p.SceneObject.Name is "CounterCoins" or "CounterMedals"))
        {
            inventory.SetResource(pill.SceneObject.GetComponent<DisplayResource>()!.resource.Id, new BigNumber(888.88, 15));
        }
        shot.Frames(120);
        PngImage large = shot.Take("hud-counters-large");

        for (int i = 0; i < pills.Length; i++)
        {
            Text amount = Amount(pills[i]);
            Assert.True(amount.Value.Length >= 6, $"{pills[i].SceneObject.Name} shows '{amount.Value}'");
            Assert.True(amount.PreferredWidth <= ((RectTransform)amount.Transform).Rect.Width + 1f,
                $"{pills[i].SceneObject.Name}: '{amount.Value}' is {amount.PreferredWidth} wide in a {((RectTransform)amount.Transform).Rect.Width} box");
            int over = TextInkOver(large, Icon(pills[i]));
            Assert.True(over <= before[i] + 4, $"{pills[i].SceneObject.Name}: '{amount.Value}' runs over its icon ({before[i]} -> {over} ink pixels)");
        }
    }
}
