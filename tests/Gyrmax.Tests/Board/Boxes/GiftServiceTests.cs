/*
 * Checks how granted gifts become boxes on the board: a gift is placed when a socket is free and a
 * second of game time has passed since the last box, and otherwise waits in a queue. Start builds
 * the harness, the board and the gift service; the tests then register gifts and let the harness
 * advance game time. Boxes counts what reached the board and PendingCount what still waits, so
 * together they follow a gift through the service.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public class GiftServiceTests
{
    private static int Boxes(SimBoard sim) => sim.Data.states.Values.Count(s => s is BoxedCogState);

    /// <summary>
    /// The harness is created before the board and the service is started last, on top of both. The
    /// caller owns the harness and the board; its two using declarations dispose them in reverse
    /// order, board first.
    /// </summary>
    private static (GameHarness Harness, SimBoard Sim, GiftService Gifts) Start(params string[] rows)
    {
        var harness = new GameHarness();
        SimBoard sim = SimBoard.Create(rows);
        Startup.Now(typeof(GiftService));
        GiftService gifts = SimBoard.Get<GiftService>();
        return (harness, sim, gifts);
    }

    /// <summary>
    /// With three grants, the first is placed at once and two wait. After 0.9 s there is still one
    /// box, after 1.1 s two, and after 2.2 s three.
    /// </summary>
    [Fact]
    public void GiftsGrantedInTheFirstSecond_ArePlacedAtOnce_ThenOnePerSecondOfGameTime()
    {
        var (harness, sim, gifts) = Start("S. S. S.", "C0 .. ..");
        using GameHarness _ = harness;
        using SimBoard __ = sim;
        harness.RunFrames(3);
        // Guards the premise: less than one second has passed, so the immediate placement below
        // shows that the cooldown does not apply before the first box.
        Assert.True(GameTime.Time < 1d);

        gifts.RegisterGift(BoardText.Cog(1), 0);
        gifts.RegisterGift(BoardText.Cog(1), 0);
        gifts.RegisterGift(BoardText.Cog(1), 0);
        Assert.Equal(1, Boxes(sim));
        Assert.Equal(2, gifts.PendingCount(BoardText.Cog(1)));

        harness.RunFor(0.9f);
        Assert.Equal(1, Boxes(sim));
        harness.RunFor(0.2f);
        Assert.Equal(2, Boxes(sim));
        harness.RunFor(1.1f);
        Assert.Equal(3, Boxes(sim));
        Assert.False(gifts.HasPendingGift);
        Assert.True(harness.Log.Contains(LogLevel.Info, "[GiftService] TryPlace: placed at (2, 1)."));
    }

    [Fact]
    public void GiftRefusedOnTheCooldownOfAnotherBox_IsRetriedWhenTheCooldownEnds()
    {
        var (harness, sim, gifts) = Start("S. S. ..", "C0 .. ..");
        using GameHarness _ = harness;
        using SimBoard __ = sim;
        harness.RunFor(2f);
        // This box bypasses the gift service, yet it starts the cooldown that the gift then meets.
        // At 0.5 s the gift is queued; at 1.1 s it takes the remaining staging cell.
        Assert.Equal(SpawnResult.Success, sim.Service.TrySpawnBoxedCog(new Vector2Int(1, 1), BoardText.Cog(0), 0, null));
        harness.RunFor(0.5f);

        gifts.RegisterGift(BoardText.Cog(1), 0);
        Assert.Equal(1, Boxes(sim));
        Assert.True(harness.Log.Contains(LogLevel.Info, "[GiftService] TryPlace: cooldown not elapsed (0.50s / 1s) — queuing."));

        harness.RunFor(0.6f);
        Assert.Equal(2, Boxes(sim));
    }

    [Fact]
    public void FullStaging_HoldsTheQueueUntilAMoveFreesACell_AndDisabledSpawningDropsNewGiftsButKeepsQueuedOnes()
    {
        var (harness, sim, gifts) = Start("S. .. ..", "C0 .. ..");
        using GameHarness _ = harness;
        using SimBoard __ = sim;
        harness.RunFor(2f);
        gifts.RegisterGift(BoardText.Cog(1), 0);
        // Longer than the cooldown, so the second gift waits because the single staging cell is
        // full.
        harness.RunFor(1.5f);
        gifts.RegisterGift(BoardText.Cog(1), 0);
        gifts.SetSpawningEnabled(false);
        gifts.RegisterGift(BoardText.Cog(1), 0);
        // The second gift stays queued and the third, registered while spawning was off, is
        // dropped: one pending, not two.
        Assert.Equal(1, gifts.PendingCount(BoardText.Cog(1)));
        gifts.SetSpawningEnabled(true);
        harness.RunFor(1.5f);
        Assert.True(gifts.HasPendingGift);

        // Opening the box and moving the cog off the staging cell frees it.
        Assert.Equal(OpenBoxResult.Success, sim.Service.TryOpenBoxedCog(new Vector2Int(0, 1)));
        Assert.Equal(MoveResult.Moved, sim.Service.TryMoveCog(new Vector2Int(0, 1), new Vector2Int(1, 1)));

        // No frame runs after the move, so the move itself must trigger the placement.
        Assert.False(gifts.HasPendingGift);
        Assert.Equal(TopType.BoxedCog, sim.Board.TopAt(0, 1));
    }
}
