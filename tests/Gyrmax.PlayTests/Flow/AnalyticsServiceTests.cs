/*
 * Raises game events in a running game and compares the "[Analytics] " log lines with the expected
 * ones. Each test gets its own FlowGame, drives a model fetched from it and then reads the log
 * through Lines. Whole arrays are compared, so a missing, repeated or misplaced line fails as well
 * as a wrong one.
 */
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Flow;

/// <summary>Game events turned into analytics calls, read from the log lines written before each call.</summary>
public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly FlowGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Filters by prefix but keeps the order of the log, so callers can check the sequence of one
    /// kind of event while ignoring the others.
    /// </summary>
    private string[] Lines(string prefix) =>
        [.. _game.Harness.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("[Analytics] " + prefix, StringComparison.Ordinal))];

    // Each row is reported once per level save, only when deeper than any before, and row 0 never.
    [Fact]
    public void MinedRows_DeeperThanAnyBefore_AreReportedOnceAndKeptInTheLevelSave()
    {
        LevelModel level = FlowGame.Get<LevelModel>();
        // Row 0 is skipped, 3 is reported, 1 is shallower than 3, 5 is reported, and the second 5
        // is no deeper than the first: two lines in all.
        foreach (int row in new[] { 0, 3, 1, 5, 5 })
        {
            level.MinableDestroyed.Fire(new Vector2Int(0, row));
        }

        Assert.Equal(["[Analytics] TrackProgressionEvent mine_001:level_003", "[Analytics] TrackProgressionEvent mine_001:level_005"],
            Lines("TrackProgressionEvent"));
        // The model is fetched again after the restart, so the 5 has to come from the save and not
        // from the object used above.
        _game.Restart();
        Assert.Equal(5, FlowGame.Get<LevelModel>().Data.deepestYReported);
    }

    /// <summary>
    /// Each row holds the kind of skip, the cash flights and the expected line, where null means
    /// that nothing is logged.
    /// </summary>
    public static TheoryData<SkipEffectKind, int[], string?> CatchUpCases => new()
    {
        { SkipEffectKind.Catchup, [10, 5], "[Analytics] TrackResourceSource Idle total=15" },
        { SkipEffectKind.Catchup, [], "[Analytics] Catchup skip ended but total=0, skipping" },
        { SkipEffectKind.TimeSkip, [10], null },
    };

    // The upgrade currency flown during an offline catch-up is tallied and sent once it ends; other flights and
    // time skips count nothing.
    [Theory]
    [MemberData(nameof(CatchUpCases))]
    public void CatchUp_TalliesTheUpgradeCurrencyFlown_AndSendsItAtTheEnd(SkipEffectKind kind, int[] cash, string? line)
    {
        CustomTimeSimulationModel skip = FlowGame.Get<CustomTimeSimulationModel>();
        CurrencyGainModel gains = FlowGame.Get<CurrencyGainModel>();
        DynamicEnum premium = FlowGame.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().PremiumCurrency;

        skip.SetKind(kind, 1f);
        foreach (int amount in cash)
        {
            gains.RequestCurrencyGain([new CurrencyGainData { gain = new ResourceAmountPair(FlowGame.Cash, amount) }]);
        }

        // If this were tallied, the first case would total 22 instead of 15.
        gains.RequestCurrencyGain([new CurrencyGainData { gain = new ResourceAmountPair(premium, 7) }]);
        skip.EndSkip();
        // After the end, flights are not tallied any more.
        gains.RequestCurrencyGain([new CurrencyGainData { gain = new ResourceAmountPair(FlowGame.Cash, 100) }]);

        // Both possible outcomes are gathered, so a line of the wrong kind fails the case too.
        string[] sent = [.. Lines("TrackResourceSource"), .. Lines("Catchup")];
        Assert.Equal(line is null ? [] : [line], sent);
    }

    [Fact]
    public void Assignment_SendsTheManagerWorldAndGeneratorType_AndAnUnassignmentSendsNothing()
    {
        LevelData data = FlowGame.Get<LevelModel>().Data;
        Vector2Int socket = LevelService.GetGeneratorSocketPositions(data).First(p => data.GetState<GridGeneratorState>(data.GetFloor(p).id) is not null);
        GridGeneratorState state = data.GetState<GridGeneratorState>(data.GetFloor(socket).id)!;
        ManagerModel managers = FlowGame.Get<ManagerModel>();

        // The event carries only the socket, so the manager has to be in the state before it is
        // dispatched; -1 means none is assigned.
        state.assignedManager = 3;
        managers.DispatchAssignmentChanged(socket);
        state.assignedManager = -1;
        managers.DispatchAssignmentChanged(socket);

        Assert.Equal([$"[Analytics] manager:assignment:3:world_001:{state.type.Id}"], Lines("manager:"));
    }
}
