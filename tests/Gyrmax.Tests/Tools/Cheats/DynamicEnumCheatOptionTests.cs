/*
 * Checks an option that picks one entry of a dynamic enumeration by index. Type holds a position
 * in the entry list, while GetCurrentValue and DynamicValue give the id at that position and Value
 * gives its name. The tests set Type directly or step it through the console options, then read
 * these back.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Cheats;

namespace Gyrmax.Tests.Tools.Cheats;

public sealed class DynamicEnumCheatOptionTests
{
    // Ids deliberately out of order: the picker walks the entry order.
    private static DynamicEnumSettings Four() =>
        new("Currency", new IdNamePair(7, "Gold"), new IdNamePair(2, "Gems"), new IdNamePair(5, "Cogs"), new IdNamePair(1, "Keys"));

    /// <summary>
    /// With four entries, -1 wraps to 3, 4 to 0, 9 to 1 and -6 to 2. Index 3 gives id 1 because
    /// Keys is listed last, not because ids are sorted.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 1, "Keys")]
    [InlineData(4, 0, 7, "Gold")]
    [InlineData(9, 1, 2, "Gems")]
    [InlineData(-6, 2, 5, "Cogs")]
    public void Type_WrapsIntoTheEntries_AndFollowsEntryOrder(int set, int index, int id, string name)
    {
        var picker = new DynamicEnumCheatOption(Four(), "Inventory");
        picker.Type = set;

        Assert.Equal(index, picker.Type);
        Assert.Equal(id, picker.GetCurrentValue());
        Assert.Equal(id, picker.DynamicValue.Id);
        Assert.Equal(name, picker.Value);
    }

    [Fact]
    public void EachSet_RaisesOneValueNotification_OnlyWhenSomeoneListens()
    {
        var picker = new DynamicEnumCheatOption(Four(), "Inventory");
        // Set before anyone subscribes, this must neither throw nor appear in the list.
        picker.Type = 2;
        var names = new List<string?>();
        picker.PropertyChanged += (_, e) => names.Add(e.PropertyName);

        picker.Type = 3;
        // Setting the same index again still notifies, so there is no equality check to rely on.
        picker.Type = 3;

        Assert.Equal(["Value", "Value"], names);
    }

    [Fact]
    public void EmptyEnumeration_KeepsIndexZero_ShowsNothing_AndIgnoresSteps()
    {
        var picker = new DynamicEnumCheatOption(new DynamicEnumSettings("Empty"), "Cogs");
        int notifications = 0;
        picker.PropertyChanged += (_, _) => notifications++;

        picker.Type = -1;
        // With no entries there is nothing to wrap into, so both the setter and the step leave
        // index 0 and raise nothing.
        picker.GetOptions()[1].Step(1);

        Assert.Equal(0, picker.Type);
        Assert.Equal(string.Empty, picker.Value);
        Assert.Equal(0, picker.GetCurrentValue());
        Assert.Equal(0, notifications);
    }

    [Fact]
    public void Options_AreValueThenType_InItsCategory_AndStepWalksTheEntries()
    {
        var picker = new DynamicEnumCheatOption(Four(), "Inventory");
        var options = picker.GetOptions();

        Assert.Equal(["Value", "Type"], options.Select(o => o.Name));
        Assert.All(options, o => Assert.Equal("Inventory", o.Category));
        Assert.Equal([0, 1], options.Select(o => o.SortPriority));
        Assert.False(options[0].IsEditable);

        // One step back from index 0 wraps to the last entry, Keys.
        options[1].Step(-1);
        Assert.Equal("Keys", picker.GetOptions()[0].Display());
    }
}
