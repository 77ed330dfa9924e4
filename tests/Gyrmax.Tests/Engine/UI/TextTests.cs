/*
 * Checks the label's formatted text with its change event, and its preferred size under headless
 * metrics.
 */
using Gyrmax.Engine.UI;

namespace Gyrmax.Tests.Engine.UI;

public class TextTests
{
    [Fact]
    public void SetFormat_FillsPlaceholdersInvariantly_AndRaisesTextChangedOnlyOnChange()
    {
        using var ui = new UiFixture();
        Text text = Ui.CreateText("Timer", ui.Root, "");
        int changes = 0;
        text.TextChanged += _ => changes++;
        text.SetFormat("{0}:{1:D2} x{2:0.##}", 3, 7, 1.5);
        // The same arguments give the same string, so this call must not raise the event.
        text.SetFormat("{0}:{1:D2} x{2:0.##}", 3, 7, 1.5);
        Assert.Equal("3:07 x1.5", text.Value);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void PreferredSize_IsTheUnwrappedWidth_AndTheWrappedHeight()
    {
        using var ui = new UiFixture();
        Text text = Ui.CreateText("Label", ui.Root, "abcd efgh", 20f);
        ((RectTransform)text.Transform).SizeDelta = new(50, 100);
        Assert.Equal(90f, text.PreferredWidth);
        // The height does depend on the 50-unit width: "abcd efgh" needs 90, so it wraps into two
        // lines of 24.
        Assert.Equal(48f, text.PreferredHeight);
    }
}
