/*
 * Checks the currency balances: loading and saving the record, spending, change events, caps and
 * the display buffer. A buffered grant goes into the stored amount at once and books the same sum
 * as a negative buffer, so the shown amount, stored plus buffer, rises only as the buffer is paid
 * back. The constructor loads the default record for every test, which gives 5 coins at the
 * fixture's start time. The clock stands still unless a test moves it, so save times can be
 * compared exactly.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class InventoryServiceTests : IDisposable
{
    private readonly EconomyFixture _fx = new();

    public InventoryServiceTests() => _fx.StartWaveOne();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void Initialize_FreshInstall_WritesTheDefaultRecordStampedNow()
    {
        var text = _fx.ReadSave("InventoryData");

        Assert.StartsWith("{\"InventoryData\":{\"Resources\":{\"1\":{\"m\":5.0,\"e\":0}}", text, StringComparison.Ordinal);
        Assert.Contains("\"LastPassiveGain\":{}", text, StringComparison.Ordinal);
        Assert.Contains($"\"LastSaveTime\":{EconomyFixture.Start.Ticks}", text, StringComparison.Ordinal);
    }

    public static TheoryData<double, bool, double, double> Spending => new()
    {
        // spend, succeeds, stored after, shown after — from stored 100 with 60 still in flight (shown 40)
        { 50, false, 100, 40 },
        { 40, true, 60, 0 },
        { 41, false, 100, 40 },
    };

    [Theory]
    [MemberData(nameof(Spending))]
    public void TryAddResource_Withdrawal_IsMeasuredAgainstTheShownAmount(double spend, bool succeeds, double stored, double shown)
    {
        // Setting 40 and then granting 60 with the buffer on gives 100 stored and a buffer of -60,
        // hence 40 shown. A spend of 41 is therefore refused even though 100 are stored.
        _fx.Inventory.SetResource(EconomyFixture.CoinsId, 40);
        Assert.True(_fx.Inventory.TryAddResource(EconomyFixture.CoinsId, 60, 0, true));
        var changes = 0;
        // Subscribed after the setup, so only the withdrawal is counted; a refused one must raise
        // no event.
        _fx.Model.ResourceChanged.Subscribe((_, _) => changes++);

        Assert.Equal(succeeds, _fx.Inventory.TryAddResource(EconomyFixture.CoinsId, -spend, 0, false));

        Assert.Equal(new BigNumber(stored, 0), _fx.Stored(EconomyFixture.CoinsId));
        Assert.Equal(new BigNumber(shown, 0), _fx.Shown(EconomyFixture.CoinsId));
        Assert.Equal(succeeds ? 1 : 0, changes);
    }

    [Theory]
    [InlineData(",\"LastSaveTime\":\"soon\"")]
    [InlineData(",\"LastSaveTime\":null")]
    [InlineData("")]
    public void Load_ADamagedOrMissingSaveTime_CountsAsNow_SoNoTimeAwayIsPaid(string saveTime)
    {
        // Called for its flush: with the first run's record already written, the flush inside
        // Restart has nothing pending that would overwrite the damaged file.
        _ = _fx.ReadSave("InventoryData");
        File.WriteAllText(
            Path.Combine(_fx.DataFolder, "InventoryData.data"),
            "{\"InventoryData\":{\"Resources\":{\"1\":{\"m\":7.0,\"e\":0}},\"LastPassiveGain\":{}" + saveTime + "}}");
        _fx.Clock.Set(EconomyFixture.Start.AddDays(3));

        _fx.Restart();

        // The unreadable time falls back to the moment of loading, three days after the start,
        // while the 7 coins beside it are still read.
        Assert.Equal(EconomyFixture.Start.AddDays(3), _fx.Model.Data.LastSaveTime);
        Assert.Equal(new BigNumber(7, 0), _fx.Stored(EconomyFixture.CoinsId));
    }

    [Fact]
    public void TryAddResource_SpendingEverythingShownAndStored_LeavesZero()
    {
        Assert.True(_fx.Inventory.TryAddResource(EconomyFixture.CoinsId, -5));
        Assert.True(_fx.Stored(EconomyFixture.CoinsId).IsZero);
        Assert.False(_fx.Inventory.TryAddResource(EconomyFixture.CoinsId, -1));
    }

    [Fact]
    public void TryAddResource_Zero_FiresWithZeroStampsAndSaves()
    {
        var seen = new List<BigNumber>();
        _fx.Model.ResourceChanged.Subscribe((_, change) => seen.Add(change));
        _fx.Clock.Set(EconomyFixture.Start.AddMinutes(3));

        Assert.True(_fx.Inventory.TryAddResource(EconomyFixture.GemsId, 0));

        // Even a change of zero raises the event, moves the save time and gets written, so callers
        // can use it to stamp the record.
        Assert.Equal([BigNumber.Zero], seen);
        Assert.Equal(EconomyFixture.Start.AddMinutes(3), _fx.Model.Data.LastSaveTime);
        var text = _fx.ReadSave("InventoryData");
        Assert.Contains($"\"LastSaveTime\":{EconomyFixture.Start.AddMinutes(3).Ticks}", text, StringComparison.Ordinal);
    }

    [Fact]
    public void GetResource_UnknownId_ReadsZeroAndJoinsTheSavedRecord()
    {
        // The read itself adds the unknown id to the record with a zero amount, which is why the
        // next save contains it.
        Assert.True(_fx.Stored(42).IsZero);
        _fx.Inventory.Save();

        Assert.Contains("\"42\":{\"m\":0.0,\"e\":0}", _fx.ReadSave("InventoryData"), StringComparison.Ordinal);
    }

    [Fact]
    public void SetResource_FiresTheDifferenceWithoutStampingTheTime()
    {
        var changes = new List<(int, BigNumber, int)>();
        _fx.Model.ResourceChangedWithOrigin.Subscribe((id, change, origin) => changes.Add((id, change, origin)));
        _fx.Clock.Set(EconomyFixture.Start.AddHours(1));

        _fx.Inventory.SetResource(EconomyFixture.CoinsId, 2, 9);

        // Going from 5 to 2 reports -3 together with the origin 9. The save time stays at the
        // start although the clock is an hour further, unlike after TryAddResource.
        Assert.Equal([(EconomyFixture.CoinsId, new BigNumber(-3, 0), 9)], changes);
        Assert.Equal(EconomyFixture.Start, _fx.Model.Data.LastSaveTime);
    }

    [Fact]
    public void Buffer_AcrossGrantFlightAndPayBack_ReturnsToZero()
    {
        _fx.Inventory.TryAddResource(EconomyFixture.CoinsId, 60, 0, true);
        Assert.Equal(new BigNumber(-60, 0), _fx.Model.GetBuffer(EconomyFixture.CoinsId));
        Assert.Equal(new BigNumber(5, 0), _fx.Shown(EconomyFixture.CoinsId));

        // The payback may arrive in parts: 25 + 35 clears the -60, and the shown amount climbs
        // from 5 to 65.
        _fx.Model.AddToBuffer(EconomyFixture.CoinsId, 25);
        _fx.Model.AddToBuffer(EconomyFixture.CoinsId, 35);

        Assert.True(_fx.Model.GetBuffer(EconomyFixture.CoinsId).IsZero);
        Assert.Equal(new BigNumber(65, 0), _fx.Shown(EconomyFixture.CoinsId));
    }

    [Fact]
    public void AddToBuffer_PayBackOfAGrantThatNeverWentIn_DoesNotShowMoneyThatIsNotThere()
    {
        // An unbuffered grant that is still flown (the idle popup's case) pays back 100 it never took.
        _fx.Inventory.TryAddResource(EconomyFixture.CoinsId, 30, 0, true);
        _fx.Inventory.TryAddResource(EconomyFixture.CoinsId, 100, 0, false);

        // The buffer stands at -30 here. Plain addition would end at -30 + 100 + 30 = 100 and show
        // 235 coins with only 135 stored, so the surplus must be dropped.
        _fx.Model.AddToBuffer(EconomyFixture.CoinsId, 100);
        _fx.Model.AddToBuffer(EconomyFixture.CoinsId, 30);

        Assert.True(_fx.Model.GetBuffer(EconomyFixture.CoinsId).IsZero);
        Assert.Equal(_fx.Stored(EconomyFixture.CoinsId), _fx.Shown(EconomyFixture.CoinsId));
        // All 135 coins, 5 + 30 + 100, can be spent, which proves that no leftover buffer lowers
        // the shown amount.
        Assert.True(_fx.Inventory.TryAddResource(EconomyFixture.CoinsId, -135));
    }

    [Fact]
    public void ClearBuffer_FiresChangedOnlyWhenSomethingWasBooked()
    {
        var changed = 0;
        _fx.Model.Changed.Subscribe(() => changed++);

        _fx.Model.ClearBuffer();
        Assert.Equal(0, changed);

        _fx.Model.SetBuffer(EconomyFixture.CoinsId, -4);
        // The counter restarts after SetBuffer, so that only the event from ClearBuffer is
        // measured.
        changed = 0;
        _fx.Model.ClearBuffer();
        Assert.Equal(1, changed);
        Assert.True(_fx.Model.GetBuffer(EconomyFixture.CoinsId).IsZero);
    }

    [Fact]
    public void TryAddResource_AboveACap_ConvertsTheOverflowAndBooksOnlyWhatWasKept()
    {
        _fx.Model.SetThreshold(EconomyFixture.CoinsId, 50, new ConvertInventoryThreshold { targetResourceId = EconomyFixture.GemsId, exchangeRate = 0.5f });

        // 5 + 65 = 70 is 20 above the cap of 50, and 20 × 0.5 gives 10 gems. Only the 45 coins
        // that were kept are booked in the buffer; booking 65 would hide coins that were never
        // stored.
        Assert.True(_fx.Inventory.TryAddResource(EconomyFixture.CoinsId, 65, 0, true));

        Assert.Equal(new BigNumber(50, 0), _fx.Stored(EconomyFixture.CoinsId));
        Assert.Equal(new BigNumber(10, 0), _fx.Stored(EconomyFixture.GemsId));
        Assert.Equal(new BigNumber(-45, 0), _fx.Model.GetBuffer(EconomyFixture.CoinsId));
    }

    [Fact]
    public void HasEnough_PriceList_NeedsEveryPairAndAcceptsAnEmptyList()
    {
        // A price equal to the balance is affordable, and so is a price of zero in a currency the
        // player has none of.
        ResourceAmountPair[] affordable = [new(_fx.Coins, 5), new(_fx.Gems, 0)];
        ResourceAmountPair[] tooDear = [new(_fx.Coins, 5), new(_fx.Gems, 1)];

        Assert.True(_fx.Model.HasEnough(false, affordable));
        Assert.False(_fx.Model.HasEnough(false, tooDear));
        Assert.True(_fx.Model.HasEnough(false, []));
    }

    [Fact]
    public void WaitForBufferSync_CompletesWhenPaidBackOrAtTheTimeout()
    {
        _fx.Model.SetBuffer(EconomyFixture.CoinsId, -10);
        _fx.Model.SetBuffer(EconomyFixture.XpId, -1);
        var paid = _fx.Model.WaitForBufferSync(EconomyFixture.CoinsId, 5f);
        var stuck = _fx.Model.WaitForBufferSync(EconomyFixture.XpId, 0.5f);

        // The waits make progress only while frames run. Two frames are far short of both
        // timeouts, so neither may end yet.
        _fx.RunFrames(2);
        Assert.False(paid.IsCompleted);
        _fx.Model.AddToBuffer(EconomyFixture.CoinsId, 10);
        _fx.RunFrames(2);
        Assert.True(paid.IsCompleted);
        Assert.False(stuck.IsCompleted);

        // The experience buffer is never paid back, so this wait can end only through its
        // half-second timeout. The device clock does not move with the frames, so the time has to
        // come from the frames themselves.
        _fx.RunFrames(40);
        Assert.True(stuck.IsCompleted);
    }
}
