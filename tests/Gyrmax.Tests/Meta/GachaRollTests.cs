/*
 * Checks the arithmetic of a gacha roll, first in its parts and then as a whole. A roll draws a
 * slot count and the Epic and Legendary percentages, splits the fragments over the rarities,
 * allocates slots, and then for each rarity splits its share and picks managers by weight.
 * ScriptedGachaRandom hands out listed draws in order, so those tests also fix the number and
 * order of draws. Rarity arrays are ordered Epic, Legendary, Rare.
 */
using System.Numerics;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta;

public class GachaRollTests
{
    /// <summary>
    /// Rows hold the percentages, the total and the expected split. For 20, 5 and 75 over 10 the
    /// shares are 2, 0.5 and 7.5; rounding down leaves one unit, and the tie between the halves
    /// goes to index 1, giving 2, 1, 7.
    /// </summary>
    public static TheoryData<float[], int, int[]> Splits => new()
    {
        { [25f, 25f, 50f], 2, [1, 0, 1] },  // equal remainders: the lower index wins
        { [0f, 0f, 100f], 1, [0, 0, 1] },
        { [20f, 5f, 75f], 10, [2, 1, 7] },
        { [70f, 70f, 0f], 10, [7, 7, 0] }, // over 100 in total: more than the total is handed out
        { [80f], 9, [9] },                 // more units left than indices: round-robin keeps the total
        { [30f, 30f], 5, [3, 2] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void LargestRemainderSplit_HandsOutByRemainder(float[] percents, int total, int[] expected)
    {
        Assert.Equal(expected, GachaRoll.LargestRemainderSplit(percents, total));
    }

    /// <summary>
    /// Rows hold percentages, fragments per rarity, drawn slots and the result. A rarity with
    /// fragments gets one slot first, even if that exceeds the drawn count, as 3 slots for 1 in the
    /// third row. The rest is split by percentage among rarities that have fragments; with none
    /// there are no slots.
    /// </summary>
    [Theory]
    [InlineData(new[] { 25f, 25f, 50f }, new[] { 1, 0, 1 }, 2, new[] { 1, 0, 1 })]
    [InlineData(new[] { 0f, 0f, 100f }, new[] { 0, 0, 4 }, 2, new[] { 0, 0, 2 })]
    [InlineData(new[] { 20f, 5f, 75f }, new[] { 2, 1, 7 }, 1, new[] { 1, 1, 1 })] // every present rarity gets a slot
    [InlineData(new[] { 10f, 10f, 80f }, new[] { 0, 0, 1 }, 10, new[] { 0, 0, 10 })] // 9 extra slots over 80 %
    [InlineData(new[] { 0f, 0f, 100f }, new[] { 0, 0, 0 }, 3, new[] { 0, 0, 0 })]
    public void AllocateSlots_YieldsTheDrawnSlotCount(float[] percents, int[] fragments, int slots, int[] expected)
    {
        Assert.Equal(expected, GachaRoll.AllocateSlots(percents, fragments, slots));
    }

    [Fact]
    public void EvenSplit_OddFragmentsGoToTheLowestDraws_AndDrawsOncePerSlot()
    {
        // 5 over 2 slots is 2 each with 1 over, and the lower draw 0.1 belongs to the second slot.
        Assert.Equal([2, 3], GachaRoll.EvenSplit(5, 2, new ScriptedGachaRandom(0.9, 0.1)));
        // Here 2 are left over and go to the draws 0.2 and 0.3, the last and first slots.
        Assert.Equal([2, 1, 2], GachaRoll.EvenSplit(5, 3, new ScriptedGachaRandom(0.3, 0.8, 0.2)));

        var random = new ScriptedGachaRandom(0.5, 0.5, 0.7);
        // Nothing is left over, yet two draws are still used. Skipping them would shift the later
        // draws of a roll.
        Assert.Equal([2, 2], GachaRoll.EvenSplit(4, 2, random));
        Assert.Equal(1, random.Remaining);
        Assert.Empty(GachaRoll.EvenSplit(4, 0, random));
    }

    [Fact]
    public void TryPickWeighted_WalksTheWeights_SkipsExcluded_AndFailsWithoutDrawing()
    {
        var entries = new List<GachaPoolEntry> { Entry(1, 1f), Entry(2, 3f) };

        // The draw is scaled by the summed weight of the entries not excluded: 0.5 x 4 = 2.
        Assert.True(GachaRoll.TryPickWeighted(entries, new HashSet<int>(), new ScriptedGachaRandom(0.5), out var picked));
        Assert.Equal(2, picked.managerId); // t = 2: past the first weight
        Assert.True(GachaRoll.TryPickWeighted(entries, new HashSet<int> { 2 }, new ScriptedGachaRandom(1.0), out picked));
        Assert.Equal(1, picked.managerId);

        // With no candidate the method must return before drawing, so the one scripted value
        // remains.
        var untouched = new ScriptedGachaRandom(0.5);
        Assert.False(GachaRoll.TryPickWeighted(entries, new HashSet<int> { 1, 2 }, untouched, out _));
        Assert.Equal(1, untouched.Remaining);

        // An entry is taken when the scaled draw is at most the running sum. A draw of exactly 0
        // therefore picks an entry of weight 0, and 0.01 already passes it.
        var zeroFirst = new List<GachaPoolEntry> { Entry(9, 0f), Entry(1, 1f) };
        Assert.True(GachaRoll.TryPickWeighted(zeroFirst, new HashSet<int>(), new ScriptedGachaRandom(0.0), out picked));
        Assert.Equal(9, picked.managerId);
        Assert.True(GachaRoll.TryPickWeighted(zeroFirst, new HashSet<int>(), new ScriptedGachaRandom(0.01), out picked));
        Assert.Equal(1, picked.managerId);
    }

    [Fact]
    public void Roll_WithScriptedDraws_MatchesTheHandComputedSplit()
    {
        var rarities = Pool(
            (ManagerRarity.Epic, [Entry(11, 1f), Entry(12, 1f)]),
            (ManagerRarity.Legendary, [Entry(21, 1f)]),
            (ManagerRarity.Rare, [Entry(31, 2f), Entry(32, 1f), Entry(33, 1f)]));
        // slots 3, epic 20 %, legendary 5 %: fragments [2, 1, 7], one slot each;
        // then per rarity one split draw and one pick draw.
        var random = new ScriptedGachaRandom(3, 20, 5, 0.4, 0.75, 0.4, 0.2, 0.4, 0.1);

        var results = GachaRoll.Roll(rarities, 10, 2, 3, 15f, 25f, 2f, 5f, random);

        Assert.Equal([new(12, 2, 0), new(21, 1, 0), new GachaFragmentResult(31, 7, 0)], results);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void Roll_DefaultPool_GivesOneRareManagerOneCard()
    {
        var rarities = Pool((ManagerRarity.Rare, [Entry(31, 1f)]));

        // With Epic and Legendary at 0 the remaining 100 % is Rare, so its split and pick use the
        // last two draws.
        var results = GachaRoll.Roll(rarities, 1, 1, 1, 0f, 0f, 0f, 0f, new ScriptedGachaRandom(1, 0, 0, 0.5, 0.5));

        Assert.Equal([new GachaFragmentResult(31, 1, 0)], results);
    }

    [Fact]
    public void Roll_ManySlotsInOneRarity_YieldsEverySlot_WithoutRepeats()
    {
        // Twelve candidates for ten slots, so the roll cannot run out of managers.
        var rare = Enumerable.Range(100, 12).Select(id => Entry(id, 1f)).ToArray();
        var rarities = Pool((ManagerRarity.Rare, rare));

        for (var seed = 0; seed < 20; seed++)
        {
            // 10 % + 10 % leaves Rare 80 %: its 9 extra slots overflow the one-per-index split.
            var results = GachaRoll.Roll(rarities, 1, 10, 10, 10f, 10f, 10f, 10f, new SeededGachaRandom(seed));

            Assert.Equal(10, results.Count);
            Assert.Equal(10, results.Select(r => r.managerId).Distinct().Count());
            // There is one fragment for ten slots; the other nine results are still returned, with
            // a count of 0.
            Assert.Equal(1, results.Sum(r => r.fragmentCount));
        }
    }

    [Fact]
    public void Roll_NeverRepeatsAManagerAcrossRarities()
    {
        // In Rare, manager 1 outweighs manager 2 by 100 to 1, so getting 2 there shows that picks
        // are excluded across rarities.
        var rarities = Pool(
            (ManagerRarity.Epic, [Entry(1, 1f)]),
            (ManagerRarity.Rare, [Entry(1, 100f), Entry(2, 1f)]));
        // slots 2, epic 50 %: fragments [2, 0, 2]; Epic picks 1, so Rare must pick 2 despite the draw.
        var random = new ScriptedGachaRandom(2, 50, 0, 0.5, 0.0, 0.5, 0.0);

        var results = GachaRoll.Roll(rarities, 4, 2, 2, 50f, 50f, 0f, 0f, random);

        Assert.Equal([new(1, 2, 0), new GachaFragmentResult(2, 2, 0)], results);
    }

    /// <summary>
    /// An entry with a target level grants that level in place of its share, so the first pick
    /// starts at 0 fragments. The share of 2 from the slot without a candidate is then added,
    /// giving 2 fragments and level 10.
    /// </summary>
    [Fact]
    public void Roll_CandidatesRunOut_LastPickTakesTheShare_EvenWithATargetLevel()
    {
        var rarities = Pool((ManagerRarity.Rare, [Entry(31, 1f, targetLevel: 10)]));
        // 5 fragments over 2 slots: shares [3, 2]; the second slot finds no candidate.
        var random = new ScriptedGachaRandom(2, 0, 0, 0.1, 0.9, 0.5);

        var results = GachaRoll.Roll(rarities, 5, 2, 2, 0f, 0f, 0f, 0f, random);

        Assert.Equal([new GachaFragmentResult(31, 2, 10)], results);
    }

    [Fact]
    public void Roll_RarityWithoutConfig_DropsItsFragmentsAndSaysSo()
    {
        var rarities = Pool((ManagerRarity.Rare, [Entry(31, 1f)]));
        var dropped = new List<(ManagerRarity, int)>();
        // No draws are listed for Epic: a rarity without a config is reported and passed over
        // before its split or pick, so Rare gets the last two.
        var random = new ScriptedGachaRandom(2, 50, 0, 0.5, 0.5);

        var results = GachaRoll.Roll(rarities, 4, 2, 2, 50f, 50f, 0f, 0f, random, (r, f) => dropped.Add((r, f)));

        Assert.Equal([(ManagerRarity.Epic, 2)], dropped);
        Assert.Equal([new GachaFragmentResult(31, 2, 0)], results);
    }

    [Fact]
    public void Pool_RarityWithoutConfig_WarnsNamingThePoolAndTheLostFragments()
    {
        // The capture must be open before the roll, since the warning is logged during it.
        using var log = Gyrmax.Engine.Log.Capture();
        var pool = GachaPoolSettings.Create("starter_bag", 4, new Vector2Int(2, 2), new Vector2(50f, 50f), Vector2.Zero,
            new RarityPoolConfig { rarity = ManagerRarity.Rare, entries = [Entry(31, 1f)] });

        var results = pool.RollMultiFragment(new ScriptedGachaRandom(2, 50, 0, 0.5, 0.5));

        Assert.Equal([new GachaFragmentResult(31, 2, 0)], results);
        Assert.Contains(log.Entries, e =>
            e.Message == "GachaPoolSettings 'starter_bag' has no pool entries configured for Epic; dropping 2 fragment(s).");
    }

    [Fact]
    public void Roll_NoFragments_IsEmpty()
    {
        var rarities = Pool((ManagerRarity.Rare, [Entry(31, 1f)]));
        // Without fragments no rarity gets a slot, so an available candidate is still not picked.
        Assert.Empty(GachaRoll.Roll(rarities, 0, 1, 1, 0f, 0f, 0f, 0f, new ScriptedGachaRandom(1, 0, 0)));
    }

    internal static GachaPoolEntry Entry(int id, float weight, int targetLevel = 0) =>
        new() { managerId = id, weight = weight, targetLevel = targetLevel };

    internal static List<RarityPoolConfig> Pool(params (ManagerRarity Rarity, GachaPoolEntry[] Entries)[] rarities) =>
        rarities.Select(r => new RarityPoolConfig { rarity = r.Rarity, entries = [.. r.Entries] }).ToList();
}
