/*
 * Checks the game's own tutorial conditions and actions against a real level whose foundry and
 * mill sit on known cells. Each test starts from a new play that the constructor has waited on,
 * brings the board, inventory or popups into a state through the game's services, and then asks a
 * condition built on the spot. Small helpers build the position providers and generator
 * conditions, and PowerTheMill plays the opening moves needed before the mill can produce. The
 * last test turns to actions, which are awaited through the harness and checked in the models.
 */
using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using static Gyrmax.Tests.Tutorial.TutorialPlay;

namespace Gyrmax.Tests.Tutorial;

/// <summary>The game's tutorial conditions and actions, read against the second level (a cash mill beside the foundry) of the real game.</summary>
public sealed class GameVocabularyTests : IDisposable
{
    private static readonly Vector2Int Foundry = new(1, 0);
    private static readonly Vector2Int Mill = new(0, 0);

    /// <summary>
    /// Levels count from zero, so 1 is the second level.
    /// </summary>
    private readonly TutorialPlay _play = new(level: 1, tutorialsSeen: true);

    public GameVocabularyTests() => _play.WaitReady();

    public void Dispose() => _play.Dispose();

    private static DefaultPosition At(Vector2Int cell) => new() { gridPosition = cell };

    private static int Cash => Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Id;

    /// <summary>
    /// check picks the states to compare and expect gives their wanted values, so a state named in
    /// check but left out of expect has to be off.
    /// </summary>
    private static GeneratorReachState Generator(Vector2Int cell, GeneratorStateFlags check, GeneratorStateFlags expect, int minLevel = 0) =>
        new() { positionProvider = At(cell), checkedFlags = check, expectedFlags = expect, minLevel = minLevel };

    // The mill powered by the foundry's cog, its output not ready yet.
    private void PowerTheMill()
    {
        // A box on the foundry is not enough; the view must also take input on that cell before
        // the box is opened.
        _play.Harness.RunUntil(() => Data.GetTop(Foundry).type == TopType.BoxedCog && Get<LevelModel>().View.IsInteractable(Foundry), 600);
        Assert.Equal(OpenBoxResult.Success, Get<LevelService>().TryOpenBoxedCog(Foundry));
        // The cog at (0, 4) goes onto the mill after the foundry's box is open, and the frames
        // that follow let the move take effect before a caller reads the power.
        Assert.True(Get<LevelService>().TryMoveCog(new Vector2Int(0, 4), Mill).IsSuccess());
        _play.Harness.RunFrames(2);
    }

    [Fact]
    public void GeneratorReachState_ComparesPowerAndReadinessWithTheExpectedBits_AndLevelWithTheMinimum()
    {
        // Without a position provider there is no generator to ask, so the condition fails.
        Assert.False(new GeneratorReachState().CheckValue());
        // There is nothing to compare here, yet it fails: a generator has to be found on the cell
        // first.
        Assert.False(Generator(new Vector2Int(3, 3), GeneratorStateFlags.None, GeneratorStateFlags.None).CheckValue());
        // Passes because the mill has no power yet: Powered is checked and expected to be off.
        Assert.True(Generator(Mill, GeneratorStateFlags.Powered, GeneratorStateFlags.None).CheckValue());

        PowerTheMill();
        GeneratorStateFlags both = GeneratorStateFlags.Powered | GeneratorStateFlags.ReadyToCollect;
        Assert.True(Generator(Mill, both, GeneratorStateFlags.Powered).CheckValue());
        // Polls the mill's state until its output is ready. The same condition that passed above
        // must then fail, since ReadyToCollect is checked but not expected.
        _play.Harness.RunUntil(() => Data.GetState<GridGeneratorState>(Data.GetFloor(Mill).id)!.hasOutputReady, 3600);
        Assert.False(Generator(Mill, both, GeneratorStateFlags.Powered).CheckValue());
        Assert.True(Generator(Mill, both, both).CheckValue());
        // The level is compared with minLevel itself and not through the expected bit: this passes
        // at minimum 1 with no bit expected, and the next line fails at minimum 2.
        Assert.True(Generator(Mill, GeneratorStateFlags.MinLevel, GeneratorStateFlags.None, minLevel: 1).CheckValue());
        Assert.False(Generator(Mill, GeneratorStateFlags.MinLevel, GeneratorStateFlags.MinLevel, minLevel: 2).CheckValue());
    }

    /// <summary>
    /// The foundry starts at level 1, so target 1 passes with no cash. Target 2 needs the money,
    /// and 9,999 is past the last level, so a million does not help.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(2, 1_000_000, true)]
    [InlineData(9_999, 1_000_000, false)]
    public void CanUpgradeToLevel_PassesAtTheLevelWithoutCash_AboveItOnlyWhenAffordable_NeverPastTheMaximum(int target, int cash, bool passes)
    {
        // Sets the amount outright, so whatever the level started with cannot pay for the upgrade
        // in the row without cash.
        Get<InventoryService>().SetResource(Cash, new BigNumber(cash, 0));
        Assert.Equal(passes, new CanUpgradeToLevel { positionProvider = At(Foundry), targetLevel = target }.CheckValue());
    }

    [Fact]
    public void NCogGenerated_CountsOpenAndBoxedCogsByModeTypeAndLevel()
    {
        // Waits for a boxed cog, as the first check relies on one: at most 0 boxed cogs must be
        // false.
        _play.Harness.RunUntil(() => Data.GetTop(Foundry).type == TopType.BoxedCog, 600);
        // Levels or types left out become empty lists, which filter nothing.
        NCogGenerated Count(CogGeneratedMode mode, int n, CogGeneratedComparison comparison, int[]? levels = null, int[]? types = null) => new()
        {
            mode = mode, nCogsGenerated = n, comparison = comparison, levels = levels ?? [],
            cogTypes = [.. (types ?? []).Select(id => new DynamicEnum(id, null))],
        };

        Assert.False(Count(CogGeneratedMode.Boxed, 0, CogGeneratedComparison.LessOrEqual).CheckValue());
        // Cog levels count from zero, so the two open cogs pass under level 0, while level 1 and
        // type 77 on the next lines match none.
        Assert.True(Count(CogGeneratedMode.Cog, 2, CogGeneratedComparison.GreaterOrEqual, levels: [0]).CheckValue());
        Assert.False(Count(CogGeneratedMode.Cog, 1, CogGeneratedComparison.GreaterOrEqual, levels: [1]).CheckValue());
        Assert.False(Count(CogGeneratedMode.Cog, 1, CogGeneratedComparison.GreaterOrEqual, types: [77]).CheckValue());
        Assert.True(Count(CogGeneratedMode.Both, 4, CogGeneratedComparison.GreaterOrEqual).CheckValue());
        // 9 is no defined comparison; the condition answers false instead of throwing.
        Assert.False(Count(CogGeneratedMode.Both, 0, (CogGeneratedComparison)9).CheckValue());
    }

    [Fact]
    public void PopupTrigger_MatchesTheListedPopupsOrAnyPopup_AgainstTheWantedState()
    {
        var popups = Get<GameSettingsModel>().Settings.Get<SimulationSettings>();
        // With no popups listed the condition asks about any popup. None is open yet, so wanting
        // closed passes and the default, which wants one open, fails.
        Assert.True(new PopupTrigger { isOpen = false }.CheckValue());
        Assert.False(new PopupTrigger().CheckValue());

        Get<ContextService>().SetSelectedGenerator(Foundry);
        Get<PopupService>().RequestPopupOpen(new PopupData(popups.UpgradePopup.Id, AddStrategy.CloseOther, noModal: true, delay: 0f));
        _play.Harness.RunFrames(30);
        Assert.False(new PopupTrigger { isOpen = false }.CheckValue());
        Assert.True(new PopupTrigger { popups = [popups.UpgradePopup] }.CheckValue());
        Assert.False(new PopupTrigger { popups = [popups.AutomationPopup] }.CheckValue());
        // Listed popups are judged on their own: the open upgrade popup does not stop the
        // automation popup from counting as closed.
        Assert.True(new PopupTrigger { isOpen = false, popups = [popups.AutomationPopup] }.CheckValue());
    }

    [Fact]
    public void ManagerAndMissionConditions_OnAFreshSave_WaitForWhatHasNotHappened()
    {
        Assert.False(new WaitForManagerAssigned().CheckValue());
        // No level is too low to ask for, yet an id that matches no manager fails even at level 0.
        Assert.False(new WaitForManagerLevel { managerId = 12345, level = 0 }.CheckValue());
        Assert.False(new WaitForMissionCollected().CheckValue());
        Assert.False(new MissionReadyToCollectTrigger().CheckValue());
        // Zero missions are already completed on a fresh save, so this passes at once, as does
        // world index 0 on the next line.
        Assert.True(new NMissionCompleted { nMissionsCompleted = 0 }.CheckValue());
        Assert.True(new WorldTutorialTrigger { worldIndex = 0, comparison = WorldIndexComparison.GreaterOrEqual }.CheckValue());
    }

    [Fact]
    public void BoardActions_SwitchTheSimulationTheCameraAndTheCachedCell_AndACachedCellNeedsAProvider()
    {
        // Switched off and on again, so the checks cannot pass merely because of the state the
        // game started in.
        Assert.True(_play.Harness.Await(new SetSimulationRunning { value = false }.Process()));
        Assert.False(Get<SimulationModel>().IsRunning);
        Assert.True(_play.Harness.Await(new SetSimulationRunning { value = true }.Process()));
        Assert.True(Get<SimulationModel>().IsRunning);

        CameraDragBehaviour drag = Get<CamerasModel>().GameCamera!.GetComponent<CameraDragBehaviour>()!;
        _play.Harness.Await(new SetCameraDrag { value = false }.Process());
        Assert.False(drag.CanDrag);
        _play.Harness.Await(new SetCameraDrag { value = true }.Process());
        Assert.True(drag.CanDrag);

        // The cached cell is the position plus its offset, (2, 3) + (1, 0) = (3, 3). A new
        // CachedPosition reads it back, so the value lives outside the instance that set it.
        _play.Harness.Await(new SetCachedPosition { positionProvider = new DefaultPosition { gridPosition = new Vector2Int(2, 3), offset = new Vector2Int(1, 0) } }.Process());
        Assert.Equal(new Vector2Int(3, 3), new CachedPosition().GetGridPosition());
        // The missing provider is reported by Process itself, before any task is returned.
        Assert.Throws<InvalidOperationException>(() => { _ = new SetCachedPosition().Process(); });
    }
}
