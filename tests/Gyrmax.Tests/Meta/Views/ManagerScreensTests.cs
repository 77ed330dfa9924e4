/*
 * Checks the manager collection and its two popups by putting managers, medals and selections into
 * the running game's models, then opening views, pressing their controls and reading back both
 * labels and model state. Each test has its own game in _game, and the static members of
 * MetaScreens reach that game's services and views. A selection such as SelectedManagerId or
 * SelectedGenerator has to be set before the popup that reads it opens. Some changes show only
 * after frames have run, so the harness is advanced between those actions and their checks.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The collection, the manager information popup and the assignment popup, driven through their views in the running game.</summary>
public sealed class ManagerScreensTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each fact, so the managers, medals and level a
    /// test sets up belong to a game made for that test.
    /// </summary>
    private readonly MetaScreens _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Inactive children are searched too, so a hidden part is found and read as false, while a
    /// name that is nowhere under the root makes First throw instead of passing for hidden.
    /// ActiveInHierarchy also gives false when a parent is off.
    /// </summary>
    private static bool Shows(Component root, string name) =>
        root.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.SceneObject.Name == name).SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The ids come in child order, so a caller checks the sorting of a section as well as its
    /// members. Children that are switched off are left out.
    /// </summary>
    private static int[] InContainer(RectTransform container) =>
        [.. container.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.GetComponent<ManagerUIView>()!.ManagerId)];

    // Opened with no manager chosen, the popup showed an empty card under "Assigned" and its buttons stacked.
    [Fact]
    public void InformationPopup_WithNoManagerChosen_ClosesAtOnce_AndTheNextPopupStillOpens()
    {
        // -1 stands for no manager chosen. The case rests on it, as a valid id would give the
        // popup something to show.
        Assert.Equal(-1, MetaScreens.Get<ManagerModel>().SelectedManagerId);
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("ManagerInfo")));
        ManagerInformationPopup info = MetaScreens.View<ManagerInformationPopup>();
        // One second is enough for the popup to open and close itself. The view's state and the
        // model's record of opened popups are kept apart, so both are checked.
        _game.Harness.RunFor(1.0);
        Assert.Equal(PopupState.Closed, info.State);
        Assert.False(MetaScreens.Get<PopupModel>().IsPopupOpened(MetaScreens.PopupId("ManagerInfo")));

        // With a valid choice the same popup must open and stay open, which shows that the one
        // closed before it does not block the queue.
        MetaScreens.Get<ManagerModel>().SetSelectedManager(1);
        ManagerInformationPopup again = _game.Open<ManagerInformationPopup>("ManagerInfo");
        Assert.Equal(PopupState.Open, again.State);
    }

    [Fact]
    public void Collection_ListsOwnedThenMissing_LegendaryFirst_WithCounts_AndUnownedCardsReadLocked()
    {
        // Manager 6 takes the default level and cards of Own, while manager 1 gets a level that
        // its label is checked against below. The other five stay missing.
        MetaScreens.Own(6);
        MetaScreens.Own(1, level: 4, cards: 3);

        CollectionScreen screen = _game.OpenCollection();

        // Cards follows one order across both sections, and each container keeps that order for
        // its own managers: 6, 7, 4, 5, 1, 2, 3 splits into 6, 1 for the owned and 7, 4, 5, 2, 3
        // for the missing.
        Assert.Equal([6, 7, 4, 5, 1, 2, 3], screen.Cards.Select(c => c.ManagerId));
        Assert.Equal([6, 1], InContainer(screen.ownedContainer!));
        Assert.Equal([7, 4, 5, 2, 3], InContainer(screen.notOwnedContainer!));
        Assert.Equal("Hired 2/7", screen.found!.Target!.Value);
        Assert.Equal("To find 5/7", screen.notFound!.Target!.Value);

        // Index 4 in that order is manager 1. The state counts levels from 0 and the card from 1,
        // so a stored level of 4 reads "Lv 5".
        ManagerUIView owned = screen.Cards[4];
        Assert.Equal("Lv 5", owned.levels[0].Target!.Value);
        Assert.Equal("Ada Sprocket", owned.names[0].Value);
        Assert.False(Shows(owned, "LockShade"));
        Assert.True(Shows(owned, "StarsBronze"));
        Assert.False(Shows(owned, "StarsSilver"));

        // An unowned manager reads as Bronze level 0: locked, no stars, and the cards its first palier will cost.
        ManagerUIView missing = screen.Cards[1];
        // The expected price comes from the loaded cost settings rather than a fixed number, so it
        // follows the content when costs are rebalanced.
        ManagerLevelCostSettings costs = MetaScreens.Managers.LevelCost!;
        int firstPalier = ManagerPalierTable.GetPaliersForTier(StarTier.Bronze, costs)[0];
        // A cost of 0 would make the expected text "0/0", which would say nothing about the price.
        Assert.True(costs.GetCardCost(firstPalier) > 0);
        Assert.Equal($"0/{costs.GetCardCost(firstPalier)}", missing.progressText!.Value);
        Assert.True(Shows(missing, "LockShade"));
        Assert.False(Shows(missing, "Owned"));
        Assert.True(Shows(missing, "FrameLegendary"));
        Assert.False(Shows(missing, "FrameRare"));

        // A new manager joins the owned list the next time the page shows.
        MetaScreens.Own(7);
        // The page has to be left and opened again: while it is away its owned list still holds 6
        // and 1, and on return 7 takes its place between them by the same order.
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Board"), 0f, false);
        _game.Harness.RunFor(0.5);
        Assert.Equal([6, 1], InContainer(screen.ownedContainer!));
        screen = _game.OpenCollection();
        Assert.Equal([6, 7, 1], InContainer(screen.ownedContainer!));
        Assert.Equal("Hired 3/7", screen.found!.Target!.Value);
    }

    // "To find 7/7" looked like the half of a switch and did nothing: each count now scrolls the list to its section.
    [Fact]
    public void TappingACount_ScrollsTheListToItsSection()
    {
        CollectionScreen screen = _game.OpenCollection();
        RectTransform content = screen.scrollRect!.Content!;
        RectTransform viewport = screen.scrollRect.Viewport!;
        // If the whole list fitted the viewport, the taps below could not move it and the test
        // would have nothing to measure.
        Assert.True(content.Size.Y > viewport.Size.Y, "the list fits: nothing to scroll");
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);

        // The section's heading comes to the top of the list, or as near as the list's end lets it.
        _game.Tap(screen.notFound!);
        // World Y grows upwards, so this is how far the heading stands under the viewport's top
        // edge: 0 is flush with it, and a negative value means the heading has scrolled out above.
        float below = viewport.GetWorldRect().YMax - screen.notOwnedHeading!.GetWorldRect().YMax;
        // The furthest offset is the content's height less the viewport's: a list of 1500 in a
        // view of 1000 ends at 500. There the heading may stay lower than 20, since the list can
        // go no further.
        bool atEnd = Math.Abs(content.AnchoredPosition.Y - (content.Size.Y - viewport.Size.Y)) < 1f;
        Assert.True(content.AnchoredPosition.Y > 0f, "the list did not move");
        Assert.True(below >= -1f && (below <= 20f || atEnd), $"the heading stands {below} px under the list's top");

        // The owned section comes first in the list, so its count leads back to offset 0.
        _game.Tap(screen.found!);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void TappingACard_OpensItsInformation_UnownedShowsOnlyTheGetButton()
    {
        CollectionScreen screen = _game.OpenCollection();
        // The card may lie below the scrolled view on a short screen: press its button rather than a screen point.
        MetaScreens.Button(screen.Cards.First(c => c.ManagerId == 4), "Face").OnClick.Invoke();
        _game.Harness.RunFrame();
        ManagerInformationPopup info = MetaScreens.View<ManagerInformationPopup>();
        _game.Harness.RunUntil(() => info.State == PopupState.Open, 120);

        // Pressing the card must also record the choice, because the popup takes its manager from
        // the model.
        Assert.Equal(4, MetaScreens.Get<ManagerModel>().SelectedManagerId);
        Assert.Equal("Dov Gearhart", info._managerView!.names[^1].Value);
        // No manager is owned in this test, so the popup has neither a level nor a promotion to
        // offer for manager 4.
        Assert.True(info._getButton!.ActiveInHierarchy);
        Assert.False(info._levelUpView!.SceneObject.ActiveSelf);
        Assert.False(info._crossPalierView!.SceneObject.ActiveSelf);

        // The get button leaves for the daily page, whose bag card hands out managers (the shop sells none).
        Assert.True(MetaScreens.Get<UISettingsModel>().Settings!.StartScreen.Settings!.TryGetValueFromName("DailyRewards", out int daily));
        MetaScreens.Button(info, "Get").OnClick.Invoke();
        _game.Harness.RunFor(1);
        Assert.Equal(daily, MetaScreens.Get<UIModel>().PrimaryScreen);
        // The popup has to give way as well, or it would stand over the page it has just led to.
        Assert.NotEqual(PopupState.Open, info.State);
        DisplayTimedRewardCard bag = SceneObject.FindObjectsOfType<DailyRewardsScreen>().Single().bagCard!;
        Assert.True(bag.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Train_SpendsMedalsForALevel_AndAPalierAsksForPromotionWithCards()
    {
        // The managers tab's dot, updated at the end of the frame of a change.
        FooterElement tab = SceneObject.FindObjectsOfType<ActionOnManagerUpgradable>().Single().SceneObject.GetComponent<FooterElement>()!;
        SceneObject badge = tab.notif!.Transform.Find("Dot")!.SceneObject;
        Assert.False(badge.ActiveInHierarchy);
        // Own hands back the entry the game itself works on: the test later reads the trained
        // level from it and writes levels and cards into it.
        PlayerManagerState entry = MetaScreens.Own(1, level: 0, cards: 0);
        ManagerLevelCostSettings costs = MetaScreens.Managers.LevelCost!;
        int firstPalier = ManagerPalierTable.GetPaliersForTier(StarTier.Bronze, costs)[0];
        var inventory = MetaScreens.Get<InventoryService>();
        inventory.SetResource(MetaScreens.Medals.Id, 100000);
        // The medals alone do not light the dot within the same frame; it takes the frame run on
        // the next line.
        Assert.False(badge.ActiveInHierarchy);
        _game.Harness.RunFrame();
        // The footer's managers tab lights up once medals can train someone.
        Assert.True(badge.ActiveInHierarchy);
        MetaScreens.Get<ManagerModel>().SetSelectedManager(1);

        ManagerInformationPopup info = _game.Open<ManagerInformationPopup>("ManagerInfo");
        Assert.False(info._getButton!.ActiveInHierarchy);
        Assert.True(info._levelUpView!.SceneObject.ActiveSelf);
        Assert.Equal("x1.2", info._managerView!.powers!.existingInstance!.valueLabel!.Value);
        Assert.Equal("→ x1.21", info._managerView.powers.existingInstance.nextValueLabel!.Value);
        // The price is read before the tap, because training raises the level that the price
        // depends on.
        int cost = MetaScreens.Get<ManagerProgressionService>().GetLevelCost(1);
        Button train = MetaScreens.Button(info, "LevelUp");
        Assert.True(train.Interactable);

        _game.Tap(train);

        // Stored level 0 becomes 1, which the card shows as "Lv 2", and the medals fall from
        // 100000 by exactly the price read above.
        Assert.Equal(1, entry.level);
        Assert.Equal(new BigNumber(100000 - cost, 0), MetaScreens.Get<InventoryModel>().GetResource(MetaScreens.Medals.Id, includeBuffer: false));
        Assert.Equal("Lv 2", info._managerView.levels[0].Target!.Value);
        // The shipped powers grow by a hundredth a level: the gain keeps its second decimal rather than reading +0.0.
        Assert.Equal("+0.01", info.powerDeltaText!.Value);

        // One level short of the first palier: the promote button shows its card cost, live only with the cards.
        entry.level = firstPalier - 1;
        // The entry was written to directly, so the popup is told to redraw; the train view then
        // gives way to the promotion view.
        info.Refresh();
        Assert.False(info._levelUpView.SceneObject.ActiveSelf);
        Assert.True(info._crossPalierView!.SceneObject.ActiveSelf);
        Button promote = MetaScreens.Button(info, "Promote");
        Assert.Equal(costs.GetCardCost(firstPalier).ToString(System.Globalization.CultureInfo.InvariantCulture), info._crossPalierView._costText!.Value);
        // The manager was created with 0 cards, so the price is not met. Owning exactly the cost
        // is enough to enable the button.
        Assert.False(promote.Interactable);
        entry.cardsOwned = costs.GetCardCost(firstPalier);
        info.Refresh();
        Assert.True(promote.Interactable);
        _game.Tap(promote);
        // Promotion is itself the step onto the palier: the level goes from firstPalier - 1 to
        // firstPalier, and the first star comes with it.
        Assert.Equal(firstPalier, entry.level);
        Assert.Equal(1, entry.stars);
    }

    [Fact]
    public void AssigningFromThePopup_ChangesTheGeneratorsIncomeMultiplier()
    {
        // The second level has a cash mill, which managers run (the first has only the foundry).
        _game.Harness.Await(MetaScreens.Get<GameFlowService>().LoadLevel(1));
        // The level data is read only once the load has been awaited, so that the sockets below
        // are those of the second level.
        LevelData data = MetaScreens.Get<LevelModel>().Data;
        var assignment = MetaScreens.Get<ManagerAssignmentService>();
        List<ManagerKPI> rows = MetaScreens.Managers.ManagerKpi!.managers;
        // Generator and managers are picked by eligibility instead of by fixed ids. First throws
        // when the content has no match, so the test cannot pass on an empty choice.
        Vector2Int generator = LevelService.GetGeneratorSocketPositions(data).First(p => rows.Any(r => assignment.IsEligibleGenerator(r.id, p)));
        ManagerKPI row = rows.First(r => assignment.IsEligibleGenerator(r.id, generator));
        // This manager is owned as well but cannot run the generator, so its absence from the
        // candidates is down to eligibility and not to ownership.
        ManagerKPI other = MetaScreens.Managers.ManagerKpi.managers.First(r => !assignment.IsEligibleGenerator(r.id, generator));
        MetaScreens.Own(row.id, level: 10);
        MetaScreens.Own(other.id);
        // The popup works on the generator selected here, so the selection comes before Open.
        MetaScreens.Get<ContextModel>().SelectedGenerator = generator;
        var multipliers = MetaScreens.Get<ManagerMultiplierService>();
        Assert.Equal(1f, multipliers.GetIncomeMultiplier(generator));

        ManagerAssignmentPopup popup = _game.Open<ManagerAssignmentPopup>("ManagerAssignment");
        Assert.Equal([row.id], popup.Candidates.Select(c => c.ManagerId));
        Assert.False(popup._managerView!.SceneObject.ActiveSelf);
        Assert.True(popup.noManagerAssigned[0].ActiveSelf);

        _game.Tap(popup.Candidates[0]);

        float expected = MetaScreens.Managers.PowerKpi!.GetPassiveValue(row.passivePowerId, 10);
        // A passive value of 1 would equal the multiplier of an unmanaged generator, and the next
        // check would pass without any assignment. Level 10 matches the level given to the manager
        // above.
        Assert.True(expected > 1f);
        Assert.Equal(expected, multipliers.GetIncomeMultiplier(generator));
        Assert.Equal(row.id, assignment.GetAssignedManager(generator));
        Assert.True(popup._managerView.SceneObject.ActiveSelf);
        Assert.Equal(row.id, popup._managerView.ManagerId);
        Assert.True(Shows(popup.Candidates[0], "Selected"));
    }

    [Fact]
    public void GeneratorPanel_HasAManagersButtonOnlyForGeneratorsManagersRun_WhichOpensTheAssignment()
    {
        _game.Harness.Await(MetaScreens.Get<GameFlowService>().LoadLevel(1));
        LevelData data = MetaScreens.Get<LevelModel>().Data;
        var assignment = MetaScreens.Get<ManagerAssignmentService>();
        List<ManagerKPI> rows = MetaScreens.Managers.ManagerKpi!.managers;
        List<Vector2Int> generators = [.. LevelService.GetGeneratorSocketPositions(data)];
        Vector2Int run = generators.First(p => rows.Any(r => assignment.IsEligibleGenerator(r.id, p)));
        // Both kinds of generator must exist in this level; First throws if either is missing.
        Vector2Int unmanaged = generators.First(p => !rows.Any(r => assignment.IsEligibleGenerator(r.id, p)));
        SimulationSettings simulation = MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>();
        var context = MetaScreens.Get<ContextModel>();
        // Inactive objects are included because the slot is looked up before the panel that holds
        // it has been opened.
        ManagerSlotButton slot = SceneObject.FindObjectsOfType<ManagerSlotButton>(includeInactive: true).Single();

        context.SelectedGenerator = unmanaged;
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(simulation.UpgradePopup.Id));
        _game.Harness.RunFor(0.5);
        Assert.False(slot.button!.ActiveSelf);

        context.SelectedGenerator = run;
        // The panel stays open while the selection changes under it, and one frame is enough for
        // the button to follow.
        _game.Harness.RunFrame();
        Assert.True(slot.button.ActiveInHierarchy);
        _game.Tap(slot.button.GetComponent<Button>()!);
        ManagerAssignmentPopup popup = MetaScreens.View<ManagerAssignmentPopup>();
        _game.Harness.RunUntil(() => popup.State == PopupState.Open, 120);
        // The assignment popup acts on the selected generator, so opening it must leave that
        // selection alone.
        Assert.Equal(run, context.SelectedGenerator);
    }
}
