/*
 * Builds a manager card from the template, feeds it a player entry and a balancing row through
 * Setup, and reads back its labels, stars and bars. The constructor replaces the power and level
 * cost tables with small known ones and keeps the shipped tables for the rest, so expected texts
 * can be worked out by hand. Each test has its own game and card.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>What a manager card shows for an entry and a balancing row, on a card built from the shipped template.</summary>
public sealed class ManagerCardTests : IDisposable
{
    private readonly MetaScreens _game = new();
    private readonly ManagerUIView _card;
    private readonly ManagerSettings _settings;

    public ManagerCardTests()
    {
        // Bronze paliers at 10, 20 and 30 costing 4, 6 and 8 cards; a power of x1.5 rising by a tenth a level.
        var cards = new List<int>(new int[100]);
        // The index is the palier level minus one, so slot 9 holds the cost of level 10.
        cards[9] = 4;
        cards[19] = 6;
        cards[29] = 8;
        var costs = new ManagerLevelCostSettings();
        costs.SetCosts([.. Enumerable.Repeat(10, 600)], cards);
        var powers = new PowerKPICatalogSettings();
        // Three values stand for levels 0, 1 and 2; higher levels test what happens past the end
        // of the list.
        powers.SetPassiveEntries([new PassivePowerEntry { powerId = "p", values = [1.5f, 1.6f, 1.7f] }]);
        ManagerSettings shipped = MetaScreens.Managers;
        _settings = new ManagerSettings
        {
            ManagerKpi = shipped.ManagerKpi,
            PowerKpi = powers,
            LevelCost = costs,
            ManagerView = shipped.ManagerView,
            PowerView = shipped.PowerView,
        };
        Canvas canvas = Ui.CreateCanvas("Cards");
        _card = ManagerCardTemplate.Create(canvas.Transform);
        // One frame lets the new card initialise before a test calls Setup on it.
        _game.Harness.RunFrame();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The power id matches the entry made in the constructor; passing another string gives a row
    /// whose power that table does not hold.
    /// </summary>
    private static ManagerKPI Row(int automationStars = 2, string power = "p") =>
        new() { id = 1, rarity = ManagerRarity.Rare, generatorType = [1], passivePowerId = power, automationStars = automationStars };

    /// <summary>
    /// A negative count means there is no gain to show. Zero still counts as one: it prints "+0"
    /// and keeps the pill visible, as the check on fragments &gt;= 0 confirms.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "+0")]
    [InlineData(3, "+3")]
    public void FragmentGain_IsEmptyForANegativeCount_AndItsPillShowsOnlyWithAGain(int fragments, string expected)
    {
        _card.Setup(new PlayerManagerState { managerId = 1 }, Row(), _settings, false, false, null, false, fragments, false);
        Assert.Equal(expected, _card.fragmentGain[0].Value);
        Assert.Equal(fragments >= 0, _card.fragmentGainRoots.Single().ActiveSelf);
    }

    [Fact]
    public void OwnedCard_ShowsPowerAsAMultiplier_TheCardsToTheNextPalier_AndItsStars()
    {
        // Level 10 is the first palier, already reached, so progress runs towards the one at 20.
        var entry = new PlayerManagerState { managerId = 1, level = 10, stars = 1, cardsOwned = 5 };
        _card.Setup(entry, Row(), _settings, isUpgradable: true, false, null, false, -1, false);

        Assert.Equal("ManagerUIView_1", _card.SceneObject.Name);
        PowerUIView power = _card.powers!.existingInstance!;
        Assert.Equal("x1.7", power.valueLabel!.Value); // past the authored values the last one holds
        Assert.Same(power.Transform, _card.powers.PassiveTransform);
        // Five cards owned out of the 6 that cards[19] asks for.
        Assert.Equal("5/6", _card.progressText!.Value);
        // Levels are stored from 0 and shown from 1, so a stored 10 reads as 11.
        Assert.Equal("Lv 11", _card.levels[0].Target!.Value);
        Assert.True(_card.upgradable[0].ActiveSelf);
        StarBarUI bronze = _card.tierStarBars.Single(p => p.tier == StarTier.Bronze).starBar;
        Assert.True(bronze.SceneObject.ActiveSelf);
        // One star lit out of five, matching stars = 1; the bars of the other tiers are hidden.
        Assert.Equal([true, false, false, false, false], bronze._stars.Select(s => s.onObject!.ActiveSelf));
        Assert.All(_card.tierStarBars.Where(p => p.tier != StarTier.Bronze), p => Assert.False(p.starBar.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Description_PutsTheValueAsAPercent_AndRequiredLevelIsThePalierOfTheAutomationStar()
    {
        // Uses the card inside the information popup, whose power view has the description and
        // next-value labels read below.
        var popup = ManagerPopupViews.CreateInformation(Ui.CreateCanvas("Info").Transform, default, -1);
        ManagerUIView card = popup._managerView!;
        card.Setup(new PlayerManagerState { managerId = 1 }, Row(automationStars: 2), _settings, false, false, null, false, -1, false);

        // The entry sets no level, so it sits at 0 and uses the first value: 1.5 becomes 150.0%,
        // and the next value is 1.6.
        Assert.Equal("+150.0% income on its generator", card.powers!.existingInstance!.descriptionLabel!.Value);
        Assert.Equal("→ x1.6", card.powers.existingInstance.nextValueLabel!.Value);
        // The second star belongs to the palier at stored level 20, shown as 21.
        Assert.Equal("Automates at Lv 21", card.requiredLevels[0].Target!.Value);

        card.Setup(new PlayerManagerState { managerId = 1 }, Row(automationStars: 4), _settings, false, false, null, false, -1, false);
        // The cost table has three paliers, so a fourth star finds none and the label falls back
        // to the first level.
        Assert.Equal("Automates at Lv 1", card.requiredLevels[0].Target!.Value);
    }

    [Fact]
    public void MaxLevelFillsTheBar_AndNoPowerIdShowsNoPower()
    {
        // Takes the maximum from the palier table for the same rarity that Row uses, so the two
        // must stay in step.
        var entry = new PlayerManagerState { managerId = 1, level = ManagerPalierTable.GetMaxLevel(ManagerRarity.Rare) };
        _card.Setup(entry, Row(power: ""), _settings, false, false, null, false, -1, false);

        Assert.Equal(1f, _card.progressBar!.FillAmount);
        // The power view is hidden but not destroyed, while PassiveTransform becomes null, so
        // callers must check it before use.
        Assert.False(_card.powers!.existingInstance!.SceneObject.ActiveSelf);
        Assert.Null(_card.powers.PassiveTransform);
    }
}
