using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Gyrmax.Tests.Flow;

/// <summary>Rewards as a player meets them in the running game: every gain is shown, flies to its counter and can be spent.</summary>
public sealed class RewardJourneyTests
{
    private static readonly Vector2Int Mill = new(0, 0);
    private static readonly Vector2Int Foundry = new(1, 0);

    private static GeneratorFeedbackView Widget(Vector2Int cell) =>
        SceneObject.FindObjectsOfType<GeneratorFeedbackView>().Single(w => w.Cell == cell);

    [Fact]
    public void MillsPayout_TappedOnItsBubble_FliesToTheCashCounter_WhichCountsUpAsTheIconsLand()
    {
        using var game = new PlayerJourney(level: 1);
        // A cog on the foundry and one on the mill power the mill.
        game.Drag(new Vector2Int(1, 4), Foundry);
        game.Drag(new Vector2Int(0, 4), Mill);
        Assert.Equal(TopType.Cog, PlayerJourney.Board.GetTop(Mill).type);
        game.Harness.RunUntil(() => Widget(Mill).ReadyRoot!.ActiveSelf, 1200);
        DynamicEnum cash = PlayerJourney.Simulation.UpgradeCurrency;
        DisplayResource counter = PlayerJourney.Counters()[cash.Id];
        string before = counter.label!.Value;
        Transform target = PlayerJourney.Get<CurrencyGainModel>().GetTarget(cash)!;
        Assert.NotNull(target);

        game.Click(Widget(Mill).ReadyRoot!.GetComponent<Button>()!);

        // The icons are in the air for a while, heading for the cash counter, which has not moved yet.
        game.Harness.RunFrames(10);
        List<FollowTarget> icons = SceneObject.FindObjectsOfType<FollowTarget>();
        Assert.NotEmpty(icons);
        Assert.All(icons, icon => Assert.Same(target, icon.target));
        Assert.Equal(before, counter.label.Value);
        game.AssertCountersMatchInventory("the mill's payout");
        Assert.NotEqual(before, counter.label.Value);
    }
}
