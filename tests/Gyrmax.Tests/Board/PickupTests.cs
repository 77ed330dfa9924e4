/*
 * Checks what a pickup cell pays out when a cog moves onto it, when it is tapped, and when its
 * bundle is empty. Each test calls Start, which parses a text board, puts one bundle into its
 * pickups, creates the fixture and begins recording currency flights. The test then acts through
 * board.Service and reads the results from models held by the shared Injector. Start creates the
 * fixture before it fetches any of those models, and each test disposes the board when it ends.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Board;

public class PickupTests
{
    /// <summary>
    /// Id 3 is used again in Gold and in the balance check through GetResource, so the three must
    /// change together.
    /// </summary>
    private static readonly DynamicEnumSettings Currencies = new("enums/currencies", new IdNamePair(3, "Gold"));

    private static RewardBundle Gold(int amount) =>
        new(new InventoryRewardData(new ResourceAmountPair(new DynamicEnum(3, Currencies), amount), true));

    /// <summary>
    /// The returned list keeps filling after this returns, because the handler appends to it. The
    /// caller owns the board and must dispose it.
    /// </summary>
    private static (BoardFixture Board, List<CurrencyGainData> Flights) Start(RewardBundle pickupBundle, params string[] rows)
    {
        LevelData authored = BoardText.Parse(rows);
        // The bundle goes into the parsed states before the fixture is created from them. If the
        // rows hold several pickups, they share one bundle instance.
        foreach (CellState? state in authored.states.Values)
        {
            if (state is PickupState pickup)
            {
                pickup.reward = pickupBundle;
            }
        }

        BoardFixture board = BoardFixture.Create(authored);
        // The inventory config is set before its service starts, and the flight handler is
        // attached last, so only gains raised after this set-up are recorded.
        Injector.Instance.Get<MetaSettingsModel>().SetData(new MetaConfigData(new DefaultInventorySettings()));
        Startup.Now(typeof(InventoryService));
        var flights = new List<CurrencyGainData>();
        Injector.Instance.Get<CurrencyGainModel>().CurrencyGainedStarted += gains => flights.AddRange(gains);
        return (board, flights);
    }

    [Fact]
    public void CollectingMove_GrantsAndFliesItsOwnBundle_LeavingAnEarlierQueuedBundleInPlace()
    {
        var (board, flights) = Start(Gold(5), "C1 .p");
        using BoardFixture _ = board;
        RewardBundle earlier = Gold(100);
        var rewards = Injector.Instance.Get<RewardService>();
        rewards.AddRewardBundle(earlier, 1f, false, 0);

        Assert.Equal(MoveResult.Collected, board.Service.TryMoveCog(new Vector2Int(0, 0), new Vector2Int(1, 0)));

        // The other grant's bundle still waits at the front of the queue for its own popup.
        List<BundleInfo> queue = Injector.Instance.Get<RewardModel>().BundleQueue;
        Assert.Single(queue);
        // Reference identity matters here: a collect that queued its own bundle and then took the
        // front one would leave the 5 gold bundle behind, and the count of one would still pass.
        Assert.Same(earlier, queue[0].bundle);
        CurrencyGainData flight = Assert.Single(flights);
        Assert.Equal(new BigNumber(5, 0), flight.gain.amount);
        Assert.Equal(TopType.Cog, board.TopAt(1, 0));
        Assert.DoesNotContain(board.Data.states.Values, s => s is PickupState);
        // The queued 100 plus the pickup's 5. The earlier grant is already in the balance although
        // its bundle is still waiting in the queue.
        Assert.Equal(new BigNumber(105, 0), Injector.Instance.Get<InventoryModel>().GetResource(3, includeBuffer: false));
    }

    [Fact]
    public void TryCollectPickup_ByTap_GrantsClearsAndSaves_WithoutRecomputingChains()
    {
        var (board, flights) = Start(Gold(7), "C1 .p ..");
        using BoardFixture _ = board;
        // Subscribed after Start, so recomputations during set-up are not counted.
        int recomputed = 0;
        board.Model.ChainRecomputed.Subscribe(() => recomputed++);

        // Cell (2, 0) is the empty one at the end of the row. Had this refused tap granted
        // anything, the single-flight check below would fail.
        Assert.Equal(PickupCollectResult.CellIsNotPickup, board.Service.TryCollectPickup(new Vector2Int(2, 0)));
        Assert.Equal(PickupCollectResult.Success, board.Service.TryCollectPickup(new Vector2Int(1, 0)));

        Assert.Equal(TopType.None, board.TopAt(1, 0));
        Assert.Equal(0, recomputed);
        Assert.Single(flights);
        Assert.Empty(Injector.Instance.Get<RewardModel>().BundleQueue);
        // The file is read with no explicit save in the test, so the collect itself must have
        // removed the state from disk.
        Assert.DoesNotContain("PickupState", File.ReadAllText(board.SavePath), StringComparison.Ordinal);
    }

    [Fact]
    public void EmptyPickup_IsCollectedWithoutTakingAnyoneElsesBundle()
    {
        var (board, flights) = Start(new RewardBundle(), "C1 .p");
        using BoardFixture _ = board;
        RewardBundle earlier = Gold(100);
        Injector.Instance.Get<RewardService>().AddRewardBundle(earlier, 1f, false, 0);

        Assert.Equal(MoveResult.Collected, board.Service.TryMoveCog(new Vector2Int(0, 0), new Vector2Int(1, 0)));

        Assert.Same(earlier, Assert.Single(Injector.Instance.Get<RewardModel>().BundleQueue).bundle);
        // Queuing the 100 bundle raises no flight of its own, so an entry here could only come
        // from the empty pickup.
        Assert.Empty(flights);
    }

    [Fact]
    public void FlyOut_StartsWhereTheGameCameraSeesTheCell()
    {
        // Declared before the board, so it is disposed after it: using declarations unwind in
        // reverse order.
        using var harness = new GameHarness();
        var (board, flights) = Start(Gold(5), "C1 .p");
        using BoardFixture _ = board;
        Camera camera = new SceneObject("Game camera").AddComponent<Camera>(c => c.Orthographic = true);
        camera.Transform.Position = new Vector3(0, 10, 0);
        // A quarter turn about X points the camera straight down from height 10.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Injector.Instance.Get<CamerasModel>().SetGameCamera(camera);

        board.Service.TryCollectPickup(new Vector2Int(1, 0));

        Vector3 screen = camera.WorldToScreenPoint(board.Model.CellToWorld(new Vector2Int(1, 0)));
        Vector3 start = Assert.Single(flights).startPosition;
        // Only X and Y are compared; the depth part of the screen point is left out.
        Assert.Equal((screen.X, screen.Y), (start.X, start.Y));
    }
}
