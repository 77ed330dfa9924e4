/*
 * Plays through a generator's panels as a player would: taps and clicks go in at screen positions,
 * and the results are read from the popups, the board data and the feedback text. The popup tests
 * start the popup service, create a layer, put the popup on it and finish the layer, in that
 * order, before any input. Time is then run forward so that popups can open or close. The
 * remaining tests watch the gears turn on a powered chain and check the revenue text by itself.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board.Scene;

/// <summary>The generator tap, its upgrade popup and the step feedback on the second shipped level (a cash mill beside the foundry).</summary>
public sealed class GeneratorPanelTests
{
    private static readonly Vector2Int Mill = new(0, 0);

    [Fact]
    public void GeneratorTap_OpensItsPanel_UpgradeBuysALevel_AndTheNewStepShowsItsMultiplier()
    {
        // Cogs on the foundry and the mill power the mill, which stands one level short of its second step (levels 5 to 6).
        using var board = new BoardScene(1, b =>
        {
            // The first move powers the chain from the foundry at (1, 0), and the second puts a
            // cog on the mill, which lies next to it.
            Assert.Equal(MoveResult.Moved, b.Service.TryMoveCog(new Vector2Int(1, 4), new Vector2Int(1, 0)));
            Assert.Equal(MoveResult.Moved, b.Service.TryMoveCog(new Vector2Int(0, 4), Mill));
            b.Data.GetState<GridGeneratorState>(b.Data.GetFloor(Mill).id)!.level = 5;
        });
        PopupService popups = PopupTestSetup.Start();
        // The service is initialised before the upgrade, whose step text is read from it below.
        BoardScene.Get<SimulationFeedbacksService>().Initialize();
        SimulationSettings simulation = BoardScene.Get<GameSettingsModel>().Settings.Get<SimulationSettings>();
        Canvas canvas = Ui.CreateCanvas("Popups", sortOrder: 100);
        RectTransform layer = PopupViews.CreateLayer(canvas.Transform);
        // The popup has to be on the layer before FinishLayer is called; the other popup tests
        // keep the same order.
        GeneratorUpgradePopup popup = GeneratorPopupViews.CreateUpgradePopup(layer, simulation.UpgradePopup);
        PopupViews.FinishLayer(layer);
        board.Harness.RunFrame();

        board.Tap(Mill);
        board.Harness.RunFor(0.5);

        Assert.Equal(PopupState.Open, popup.State);
        Assert.Equal(Mill, BoardScene.Get<ContextModel>().SelectedGenerator);
        // The tap went through the cog to the mill's panel and left the cog where it stood.
        Assert.Equal(TopType.Cog, board.TopAt(Mill));
        Button upgrade = popup.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == "Upgrade");
        Assert.True(upgrade.SceneObject.ActiveInHierarchy, "the upgrade button shows for a powered mill");

        // The currency is granted only once the panel is open, so the upgrade becomes affordable
        // while the popup is already showing.
        BoardScene.Get<InventoryService>().SetResource(simulation.UpgradeCurrency.Id, 1000);
        board.Harness.ClickScreen(((RectTransform)upgrade.Transform).GetWorldRect().Center);
        board.Harness.RunFrame();

        Assert.Equal(6, board.Data.GetState<GridGeneratorState>(board.Data.GetFloor(Mill).id)!.level);
        // The step just entered pays 12.97 / 10.63 of the one before; neither the next step's ratio nor a whole number.
        Assert.Equal("x1.22 Revenue", BoardScene.Get<SimulationFeedbacksService>().LastStepText);
        Assert.Contains(SceneObject.FindObjectsOfType<WorldTextFeedback>(), f => f.Label?.Value == "x1.22 Revenue");
        _ = popups;
    }

    [Fact]
    public void MillsAutomateButton_OpensItsPopupWithThePrice_AndBuyingAutomatesTheMill()
    {
        // No cogs are moved in this setup, so the automate button has to work without the chain
        // built in the upgrade test.
        using var board = new BoardScene(1);
        PopupTestSetup.Start();
        SimulationSettings simulation = BoardScene.Get<GameSettingsModel>().Settings.Get<SimulationSettings>();
        Canvas canvas = Ui.CreateCanvas("Popups", sortOrder: 100);
        RectTransform layer = PopupViews.CreateLayer(canvas.Transform);
        GeneratorAutomationPopup popup = GeneratorPopupViews.CreateAutomationPopup(layer, simulation.AutomationPopup);
        PopupViews.FinishLayer(layer);
        board.Harness.RunFrame();
        // The widget is matched by its cell, and Single fails if the board canvas holds none or
        // more than one for the mill.
        GeneratorFeedbackView widget = board.Scene.BoardCanvas.GetComponentsInChildren<GeneratorFeedbackView>(includeInactive: true).Single(w => w.Cell == Mill);

        board.Harness.ClickScreen(CentreOf(widget, "Automate"));
        board.Harness.RunFor(0.5);

        Assert.Equal(PopupState.Open, popup.State);
        Assert.Equal(Mill, BoardScene.Get<ContextModel>().SelectedGenerator);
        Assert.False(string.IsNullOrEmpty(popup.Automation!.PriceDisplay!.Value), "the popup shows what automation costs");

        // Automation is paid for in the premium currency, unlike the upgrade, which uses its own
        // upgrade currency.
        BoardScene.Get<InventoryService>().SetResource(simulation.PremiumCurrency.Id, 1000);
        Button buy = popup.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == "Buy");
        board.Harness.ClickScreen(((RectTransform)buy.Transform).GetWorldRect().Center);
        board.Harness.RunFor(0.5);

        Assert.True(board.Data.GetState<GridGeneratorState>(board.Data.GetFloor(Mill).id)!.isAutomated);
        // It is enough that the popup has left the open state; it may still be closing after half
        // a second.
        Assert.NotEqual(PopupState.Open, popup.State);
        Assert.False(widget.AutomateRoot!.ActiveSelf, "an automated mill offers no automation");
    }

    /// <summary>
    /// Finds a direct child by name and returns the middle of its rectangle, which the caller
    /// passes on as a click position. Single makes a missing or doubled name fail here, before a
    /// click could land on the wrong place.
    /// </summary>
    private static Vector2 CentreOf(GeneratorFeedbackView widget, string part) =>
        ((RectTransform)widget.Swaped!.Children.Single(c => c.SceneObject.Name == part)).GetWorldRect().Center;

    [Fact]
    public void PoweredChain_TurnsTheCogsAndTheMill_InOppositeDirections()
    {
        using var board = new BoardScene(1, b =>
        {
            Assert.Equal(MoveResult.Moved, b.Service.TryMoveCog(new Vector2Int(1, 4), new Vector2Int(1, 0)));
            Assert.Equal(MoveResult.Moved, b.Service.TryMoveCog(new Vector2Int(0, 4), Mill));
        });
        Assert.True(board.View.TryGetView(Mill, out WeaponCogView? cog));
        Assert.True(board.View.TryGetView(Mill, out GridGeneratorView? mill));
        Transform cogGear = cog!.MainCog!;
        Transform millGear = mill!.AnimationRoot!.GetChild(0);
        float cogBefore = Yaw(cogGear.LocalRotation), millBefore = Yaw(millGear.LocalRotation);

        // The run has to be short: Wrap can only tell the direction of a turn of less than half a
        // revolution.
        board.Harness.RunFor(0.1);

        float cogTurn = Wrap(Yaw(cogGear.LocalRotation) - cogBefore);
        float millTurn = Wrap(Yaw(millGear.LocalRotation) - millBefore);
        // This must hold before the signs are compared. If both gears stood still, both signs
        // would be 0 and the opposite-direction check would pass.
        Assert.True(MathF.Abs(cogTurn) > 1f, $"the cog on the mill did not turn ({cogTurn})");
        Assert.True(MathF.Sign(cogTurn) == -MathF.Sign(millTurn), $"the mill turns against its cog ({cogTurn} vs {millTurn})");
    }

    /// <summary>
    /// Brings an angle difference into -180 to 180. A gear going from 175 to -175 gives -350, which
    /// becomes 10, the turn it really made.
    /// </summary>
    private static float Wrap(float degrees) => degrees - (360f * MathF.Round(degrees / 360f));

    /// <summary>
    /// The angle about the Y axis in degrees, from -180 to 180. It jumps by 360 at the ends, so
    /// differences have to go through Wrap.
    /// </summary>
    private static float Yaw(Quaternion q) => MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.Y * q.Y) + (q.X * q.X)))) * (180f / MathF.PI);

    [Fact]
    public void TapOnABoxLyingOnTheFoundry_OpensTheBox_AndNotTheFoundrysPanel()
    {
        var foundry = new Vector2Int(1, 0);
        using var board = new BoardScene(0);
        PopupTestSetup.Start();
        SimulationSettings simulation = BoardScene.Get<GameSettingsModel>().Settings.Get<SimulationSettings>();
        Canvas canvas = Ui.CreateCanvas("Popups", sortOrder: 100);
        RectTransform layer = PopupViews.CreateLayer(canvas.Transform);
        GeneratorUpgradePopup popup = GeneratorPopupViews.CreateUpgradePopup(layer, simulation.UpgradePopup);
        PopupViews.FinishLayer(layer);
        // The box is spawned on the foundry's own cell, so one tap position could mean either of
        // them.
        Assert.Equal(SpawnResult.Success, board.Service.TrySpawnBoxedCog(foundry, BoardScene.CogKind(0), 0, null));
        board.Settle();

        board.Tap(foundry);
        board.Harness.RunFor(0.5);

        Assert.Equal(TopType.Cog, board.TopAt(foundry));
        // The popup gets the same half second as in the upgrade test, where it is open by then. A
        // tap that reached the foundry would therefore show here.
        Assert.Equal(PopupState.Closed, popup.State);
    }

    [Theory]
    [InlineData(new[] { 4.0, 6.0 }, 2, "x1.5 Revenue")]
    [InlineData(new[] { 4.0, 6.0, 6.0 }, 3, "x1 Revenue")]
    [InlineData(new[] { 4.0, 8.0 }, 9, "x2 Revenue")]
    [InlineData(new[] { 4.0 }, 1, "x1 Revenue")]
    public void RevenueStepText_UsesTheStepJustEntered_NeverZero(double[] incomes, int level, string expected)
    {
        // The multiplier is the income at the current level over the income one level below: for
        // level 2, 6 / 4 gives x1.5. A level past the end uses the last two entries, so level 9
        // with two incomes gives 8 / 4. With a single income there is nothing to compare, and the
        // text falls back to x1.
        BigNumber[] income = [.. incomes.Select(i => new BigNumber(i, 0))];
        Assert.Equal(expected, SimulationFeedbacksService.RevenueStepText("x{0:0.##} Revenue", income, level));
    }
}
