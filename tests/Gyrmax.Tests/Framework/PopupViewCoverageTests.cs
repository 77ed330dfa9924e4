/*
 * Runs the popup check twice over one enum, first with views for ids 5 and 6, then with a view for
 * 5 alone; ids 0 and 1 have no view either time, yet just the second call may throw.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Framework;

public class PopupViewCoverageTests
{
    [Fact]
    public void PopupWithoutView_FailsContentLoadNamingTheEntry()
    {
        var popups = new DynamicEnumSettings("Popups", new IdNamePair(0, "All"), new IdNamePair(1, "Last"),
            new IdNamePair(5, "Rate"), new IdNamePair(6, "Shop"));
        var ui = new UISettings { AllPopup = new DynamicEnum(0, popups), LastPopup = new DynamicEnum(1, popups) };

        PopupViewCoverage.Check("enums/popups.json", popups, ui, id => id is 5 or 6);
        var error = Assert.Throws<ContentException>(
            () => PopupViewCoverage.Check("enums/popups.json", popups, ui, id => id == 5));
        // The index is the entry's zero-based place in the list 0, 1, 5, 6, so id 6 is reported as
        // enums[3].
        Assert.Equal("enums/popups.json: field 'enums[3]': popup 'Shop' (id 6) has no view", error.Message);
    }
}
