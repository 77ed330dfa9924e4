/*
 * Drives the real inventory in a fully started game and reads back what GyrmaxCheatManager
 * recorded. Each entry carries a tag, Saved or Buffer, with the origin, the change and both totals
 * after it. The tests cover which changes count, the limit of 300 entries, the printed table and
 * what clearing keeps. The constructor clears the history, so entries from start-up do not disturb
 * the counts.
 */
using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Tools.Cheats;

/// <summary>The rolling record of the tracked currency's changes, fed by the real inventory.</summary>
public sealed class CurrencyHistoryTests : IDisposable
{
    private readonly CheatGame _game = new();
    /// <summary>
    /// Must stay below _game: initialisers run in order, and the manager exists once the game has
    /// started.
    /// </summary>
    private readonly GyrmaxCheatManager _cheats = GyrmaxCheatManager.Instance!;

    public CurrencyHistoryTests() => _cheats.ClearCurrencyHistory();

    public void Dispose() => _game.Dispose();

    private static DynamicEnum Tracked => CheatGame.Get<MetaSettingsModel>().Settings.Get<CheatManagerSettings>().TrackedCurrency;

    private static InventoryService Inventory => CheatGame.Get<InventoryService>();

    private static InventoryModel Model => CheatGame.Get<InventoryModel>();

    [Fact]
    public void StoredAndBufferChanges_AreRecorded_AnUnchangedBufferAndOtherCurrenciesAreNot()
    {
        // Any other currency from the settings will do; its change must leave no entry.
        int other = CheatGame.Get<MetaSettingsModel>().Settings.Get<InventoryViewSettings>().items.Select(i => i.type.Id).First(id => id != Tracked.Id);
        BigNumber before = Model.GetResource(Tracked.Id, includeBuffer: false);

        // One call makes two changes: the stored amount rises by 500 and the buffer falls by 500.
        Assert.True(Inventory.TryAddResource(Tracked.Id, 500, origin: 7, useBufferForAdd: true));
        Model.AddToBuffer(Tracked.Id, BigNumber.Zero);
        Inventory.TryAddResource(other, 3, origin: 1);

        // The buffer entry comes first, yet its saved total already includes the 500. The origin 7
        // reaches the Saved entry, while the Buffer entry has 0.
        Assert.Equal(
        [
            ("Buffer", 0, new BigNumber(-500, 0), before + 500, new BigNumber(-500, 0)),
            ("Saved", 7, new BigNumber(500, 0), before + 500, new BigNumber(-500, 0)),
        ], _cheats.CurrencyHistory.Select(e => (e.Tag, e.Origin, e.Delta, e.Saved, e.Buffer)));
    }

    [Fact]
    public void The301stChange_DropsTheOldest_AndTheTableCountsThreeHundred()
    {
        for (int i = 1; i <= 301; i++)
        {
            // The loop number doubles as the origin, so after 301 adds the oldest entry left is
            // the one with origin 2.
            Inventory.TryAddResource(Tracked.Id, i, origin: i);
        }

        Assert.Equal(300, _cheats.CurrencyHistory.Count);
        Assert.Equal(2, _cheats.CurrencyHistory.First().Origin);

        CheatGame.Option("Currency", "LogCurrencyHistory").Press();
        string[] lines = Application.ClipboardText.Split('\n');

        Assert.Equal($"=== Currency History [id={Tracked.Id}] (300 entries) ===", lines[0]);
        Assert.Equal("    Time    Type    Origin                 Delta                 Saved                Buffer", lines[1]);
        Assert.Matches(@"^ +\d+\.\d\d   Saved         2 +\S+ +\S+ +\S+$", lines[2]);
        // Title, column header and 300 rows, plus the empty string that Split yields after the
        // final line break.
        Assert.Equal(300 + 3, lines.Length);
        Assert.Equal(string.Empty, lines[^1]);
        Assert.Equal(1, _game.Harness.Log.Count(LogLevel.Info, "=== Currency History"));
    }

    [Fact]
    public void Clear_EmptiesTheHistory_ButRemembersTheLastBuffer()
    {
        Inventory.TryAddResource(Tracked.Id, 40, useBufferForAdd: true);
        CheatGame.Option("Currency", "ClearCurrencyHistory").Press();
        Assert.Empty(_cheats.CurrencyHistory);

        // The add had already left the buffer at -40, so this is no change. Going from the
        // remembered -40 to 0 then records +40.
        Model.SetBuffer(Tracked.Id, new BigNumber(-40, 0));
        Assert.Empty(_cheats.CurrencyHistory);
        Model.SetBuffer(Tracked.Id, BigNumber.Zero);
        Assert.Equal(("Buffer", new BigNumber(40, 0)), _cheats.CurrencyHistory.Select(e => (e.Tag, e.Delta)).Single());
    }
}
