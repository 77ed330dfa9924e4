using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine;

/// <summary>
/// Every static the game can set belongs to the host or one module, and the suite's state check catches any of them
/// left changed: a new static that no module owns fails here, not in some later test that trips over it.
/// </summary>
public sealed class StaticStateTests
{
    public static TheoryData<string> CheckedSlots()
    {
        var data = new TheoryData<string>();
        foreach (var slot in StaticSlots.Checked)
        {
            data.Add(slot.Key);
        }

        return data;
    }

    [Fact]
    public void EveryStaticSlot_OfTheGame_IsOwnedByExactlyOneModuleOrTheHost()
    {
        var wrong = StaticSlots.All
            .Select(slot => (slot, owners: StaticSlots.OwnersOf(slot)))
            .Where(pair => pair.owners.Count != 1)
            .Select(pair => $"{pair.slot.Key}: {(pair.owners.Count == 0 ? "no owner" : string.Join(", ", pair.owners))}")
            .ToList();

        Assert.True(wrong.Count == 0, "Statics without exactly one owning module:" + Environment.NewLine + string.Join(Environment.NewLine, wrong));
    }

    [Fact]
    public void EveryModule_OwnsAStaticTheCheckCompares()
    {
        var compared = StaticSlots.Checked.SelectMany(StaticSlots.OwnersOf).ToHashSet();

        Assert.All(StaticSlots.Owners, owner => Assert.Contains(owner.Owner, compared));
    }

    [Theory]
    [MemberData(nameof(CheckedSlots))]
    public void ChangedSlot_FailsTheCheck_AndItsOwnerPutsItBack(string key)
    {
        var slot = StaticSlots.Checked.Single(s => s.Key == key);
        Assert.Null(ProcessState.SlotLeftover(slot));
        string? leftover;
        string? afterPutBack = null;
        var undo = SlotChange.Apply(slot);
        try
        {
            leftover = ProcessState.SlotLeftover(slot);
            if (SlotChange.OwnersMayHandle(slot))
            {
                ProcessState.PutBack();
                afterPutBack = ProcessState.SlotLeftover(slot);
            }
        }
        finally
        {
            // A slot its owner did not put back must not break the tests after this one.
            if (ProcessState.SlotLeftover(slot) is not null)
            {
                undo();
            }
        }

        Assert.StartsWith(StaticSlots.OwnersOf(slot)[0] + ": " + slot.Name + " is ", leftover, StringComparison.Ordinal);
        Assert.Null(afterPutBack);
    }
}
