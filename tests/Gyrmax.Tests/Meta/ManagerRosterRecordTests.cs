/*
 * Pins the saved shape of the manager roster: what old text reads as, what a fresh record writes,
 * and what a clone carries. The JSON tests share one serializer configuration, taken from the
 * game's own save settings, so a change there shows up here. No services or save folder are
 * involved.
 */
using Newtonsoft.Json;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta;

public class ManagerRosterRecordTests
{
    /// <summary>
    /// Built by the game's factory and not by hand, since null handling and unknown members depend
    /// on it.
    /// </summary>
    private static readonly JsonSerializerSettings SaveSettings = SaveJsonSettings.Create();

    [Fact]
    public void Roster_ReadsTheSavedForm_IgnoringMagnitudeAndIsEquipped()
    {
        // The entries differ on purpose: a null generator with a true flag, a set generator with a
        // false flag, and one with most fields left out.
        const string json = """
            {"roster":{"Managers":[{"managerId":3,"cardsOwned":12,"level":4,"stars":1,"starTier":0,"equippedGenerator":null,"IsEquipped":true},
            {"managerId":7,"cardsOwned":0,"level":0,"stars":0,"starTier":1,"equippedGenerator":{"x":3,"y":4,"magnitude":5.0},"IsEquipped":false},
            {"managerId":9,"cardsOwned":2}],"PityAllPool":4,"PityLimited":0}}
            """;

        var roster = JsonConvert.DeserializeObject<ManagerData>(json, SaveSettings)!.roster!;

        Assert.Equal([3, 7, 9], roster.Managers.Select(m => m.managerId));
        // IsEquipped follows equippedGenerator, so the saved true is ignored when the generator is
        // null.
        Assert.False(roster.GetManager(3)!.IsEquipped);
        Assert.Equal(new Vector2Int(3, 4), roster.GetManager(7)!.equippedGenerator);
        Assert.Equal(StarTier.Silver, roster.GetManager(7)!.starTier);
        Assert.False(roster.GetManager(9)!.IsEquipped);
        Assert.Null(roster.GetManager(8));
        Assert.Equal(4, roster.PityAllPool);
    }

    [Fact]
    public void FreshRecord_WritesAnEmptyRoster()
    {
        // Compared as whole text, so a renamed, added or reordered field fails here before it can
        // change players' saves.
        Assert.Equal("""{"roster":{"Managers":[],"PityAllPool":0,"PityLimited":0}}""",
            JsonConvert.SerializeObject(new ManagerData(), SaveSettings));
    }

    [Fact]
    public void ManagerState_TextAndCloneCarryEveryField()
    {
        var state = new PlayerManagerState
        {
            managerId = 7, cardsOwned = 2, level = 4, stars = 1, starTier = StarTier.Gold, equippedGenerator = new Vector2Int(3, 4),
        };
        var roster = new PlayerRosterData { Managers = [state], PityLimited = 2 };

        var clone = roster.Clone();

        Assert.Equal("ManagerId: 7, Cards: 2, Level: 4, Stars: 1 (Gold), Generator: (3, 4)", state.ToString());
        // Without a generator the text ends in the label and its trailing space.
        Assert.Equal("ManagerId: 7, Cards: 2, Level: 4, Stars: 1 (Gold), Generator: ", new PlayerManagerState
        {
            managerId = 7, cardsOwned = 2, level = 4, stars = 1, starTier = StarTier.Gold,
        }.ToString());
        // The clone must hold its own entries, or editing one roster would change the other.
        Assert.NotSame(state, clone.Managers[0]);
        Assert.Equal(state.ToString(), clone.Managers[0].ToString());
        Assert.Equal(2, clone.PityLimited);
    }
}
