using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;

namespace Gyrmax.Tests.Engine.UI;

/// <summary>A character registered as an inline icon takes an icon's room in a label's layout; others keep the font's.</summary>
public sealed class InlineIconTextTests
{
    private static Sprite Icon() => new(Texture.FromPixels("coin", 4, 4, new byte[4 * 4 * 4]));

    [Fact]
    public void AnIconCharacter_TakesTheIconsAdvance_AndALabelAlreadyLaidOutFollowsANewIcon()
    {
        using var ui = new UiFixture();
        // Headless type: every character is half the size wide.
        Text price = Ui.CreateText("Price", ui.Root, "¢250", 20f);
        Text plain = Ui.CreateText("Plain", ui.Root, "250", 20f);
        Assert.Equal(40f, price.PreferredWidth);

        InlineIcons.Set('¢', Icon());

        Assert.Equal((20f * InlineIcons.AdvanceRatio) + 30f, price.PreferredWidth, 3);
        Assert.Equal(30f, plain.PreferredWidth);
        ((RectTransform)price.Transform).SizeDelta = new(200, 40);
        Assert.Equal((20f * InlineIcons.AdvanceRatio) + 30f, price.TextSize.X, 3);

        // Lines wrap by the icon's room: "pay ¢5" would fit 70 units with the glyph's width, not with the icon's.
        Text wrapped = Ui.CreateText("Wrapped", ui.Root, "pay ¢5 now", 20f);
        ((RectTransform)wrapped.Transform).SizeDelta = new(70, 200);
        Assert.Equal(["pay", "¢5", "now"], wrapped.Lines.Select(l => wrapped.Value.Substring(l.Start, l.Length)));
    }

    [Fact]
    public void ANewHost_DrawsEveryCharacterWithTheFontAgain()
    {
        using (new UiFixture())
        {
            InlineIcons.Set('◆', Icon());
            Assert.Equal(1, InlineIcons.Count);
        }

        using var ui = new UiFixture();
        Assert.Equal(0, InlineIcons.Count);
        Assert.Equal(20f, Ui.CreateText("Gems", ui.Root, "◆5", 20f).PreferredWidth);
    }
}
