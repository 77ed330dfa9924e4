/*
 * Runs the normal start-up on the harness and checks its outcome, its order and one currency gain
 * played on the finished scene. Tests boot through Boot and then drive frames themselves, since
 * start-up advances as the harness runs. Models are fetched from the shared injector, so a test
 * that records events subscribes before it runs the first frames. The order checks compare
 * positions in a log or in a list filled by those subscriptions.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

public sealed class StartUpTests : IDisposable
{
    private readonly GameHarness _harness = new(_ => Boot());

    public void Dispose() => _harness.Dispose();

    private static void Boot()
    {
        // The level scene gets an empty builder when nobody has registered it, and the check keeps
        // an existing registration from being repeated.
        if (!SceneManager.IsRegistered(FlowGame.LevelScene))
        {
            SceneManager.RegisterScene(FlowGame.LevelScene, _ => { });
        }

        GameScenes.Boot();
    }

    private static StartUpModel StartUp => Injector.Instance.Get<StartUpModel>();

    [Fact]
    public void FreshStart_ReachesGameReadyOnTheFirstLevelWithTheStartUpLogsInOrder()
    {
        // Failure also ends the wait, so a broken start is reported by the next assertion instead
        // of by running out of time.
        _harness.RunUntil(() => StartUp.IsReady || StartUp.Failure is not null, 600);
        Assert.Null(StartUp.Failure);
        Assert.True(Injector.Instance.Get<GameFlowModel>().GameReady);
        Assert.Equal(0, Injector.Instance.Get<UserModel>().Data!.level);
        Assert.False(Injector.Instance.Get<UIModel>().IsBlockingClick);
        string[] order = ["Waiting for consent", "Consent granted", "[ABTest] ", "[Scenes] Loaded UI", "[Scenes] Loaded Level"];
        // Takes the position of the first entry with each prefix, or -1 when there is none.
        // Positions such as 0, 1, 4, 7, 9 equal their sorted copy, while 0, 4, 1, 7, 9 do not.
        int[] at = order.Select(line => _harness.Log.Entries.ToList().FindIndex(e => e.Message.StartsWith(line, StringComparison.Ordinal))).ToArray();
        // Checked apart from the order, because a leading -1 would still count as sorted.
        Assert.All(at, i => Assert.True(i >= 0));
        Assert.Equal(at.Order(), at);
        Assert.DoesNotContain(_harness.Log.Entries, e => e.Level == LogLevel.Error);
        // Shop items paid by a rewarded ad show it through the game's ad service, with the item's placement.
        Task<bool> ad = RewardedPurchase.AdProvider!("shop");
        // The ad plays out over game frames, so the harness has to keep running them while the
        // task is pending.
        _harness.Await(ad, 900);
        Assert.Contains(_harness.Log.Entries, e => e.Message.Contains("ADCONSUMPTION:shop:REWARDEDTRIGGERED", StringComparison.Ordinal));
        // The desaturating shaders' global strength is set once at launch.
        Assert.Equal(0.8f, Gyrmax.Engine.Rendering.ShaderGlobals.Properties.GetFloat("_SaturateIntensity"));
    }

    // The first tutorial's start check runs in the synchronous stretch after game ready, before the simulation-ready
    // listeners (the helper-cog grant, the completion check) hear the level is ready.
    [Fact]
    public void FreshStart_StartsTheFirstTutorialAfterGameReadyAndBeforeTheSimulationIsReady()
    {
        var order = new List<string>();
        // Records the flag's value at the moment of the change, so a change to false can't pass
        // for game ready.
        Injector.Instance.Get<GameFlowModel>().Changed.Subscribe(() => order.Add("ready " + Injector.Instance.Get<GameFlowModel>().GameReady));
        Injector.Instance.Get<Zentrib.Tutorial.Runtime.TutorialModel>().TutorialStarted += () => order.Add("tutorial");
        Injector.Instance.Get<Quorlin.Gyrmax.SimulationModel>().SimulationReady.Subscribe(() => order.Add("simulation"));

        _harness.RunUntil(() => StartUp.IsReady || StartUp.Failure is not null, 600);

        Assert.Null(StartUp.Failure);
        int tutorial = order.IndexOf("tutorial");
        // IndexOf gives -1 if the tutorial never started, and 0 would leave no entry before it to
        // read.
        Assert.True(tutorial > 0, string.Join(", ", order));
        // Reading the direct neighbours proves that no other recorded event came between the
        // three.
        Assert.Equal("ready True", order[tutorial - 1]);
        Assert.Equal("simulation", order[tutorial + 1]);
    }

    // A grant booked through the display buffer shows on the counter only as its icons land, and all of it lands.
    [Fact]
    public void CurrencyGain_CountsTheCounterUpAsIconsLandAndEndsEqualToTheInventory()
    {
        _harness.RunUntil(() => StartUp.IsReady, 600);
        var inventory = Injector.Instance.Get<InventoryModel>();
        DisplayResource cash = SceneObject.FindObjectsOfType<DisplayResource>().Single(d => d.SceneObject.Name == "CounterCash");
        int id = cash.resource.Id;
        string before = cash.label!.Value;

        // The inventory receives 40 at once while the buffer goes to -40. The counter shows the
        // two together, so a stock of S reads S + 40 - 40 = S until icons land.
        Injector.Instance.Get<InventoryService>().TryAddResource(id, new BigNumber(40, 0), 0, true);
        Injector.Instance.Get<CurrencyGainModel>().RequestCurrencyGain(
            [new CurrencyGainData { startPosition = new System.Numerics.Vector3(270, 300, 0), gain = new ResourceAmountPair(cash.resource, new BigNumber(40, 0)) }]);
        Assert.Equal("-40", inventory.GetBuffer(id).ToString());
        // Two frames are enough for the icons to appear but not for one to land, so buffer and
        // label must be unchanged.
        _harness.RunFrames(2);
        Assert.Equal("-40", inventory.GetBuffer(id).ToString());
        Assert.Equal(before, cash.label.Value);
        Assert.NotEmpty(SceneObject.FindObjectsOfType<Zentrib.WembriTools.Runtime.Effects.FollowTarget>());

        _harness.RunFor(8);
        // With the buffer back at zero, nothing is held back and the label has to equal the plain
        // stock.
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(id));
        Assert.Equal(inventory.GetResource(id, false).ToString(), cash.label.Value);
        Assert.NotEqual(before, cash.label.Value);
    }
}
