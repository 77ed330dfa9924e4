using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow;

/// <summary>The currency-gain animation on a bare canvas: when gains start, what each landing pays, and the hidden kind.</summary>
public sealed class ShowCurrencyGainTests : IDisposable
{
    private readonly GameHarness _harness = new();
    private readonly ShowCurrencyGain _show;
    private readonly DynamicEnum _cash;
    private readonly List<CurrencyGainData> _finished = [];

    public ShowCurrencyGainTests()
    {
        var loader = new ContentLoader(ContentFolder.Locate()!, ContentTypes.FromGameAssembly());
        Get<MetaSettingsModel>().SetData(ContentPack.Load(loader).Meta);
        DynamicEnumSettings currencies = Settings.EnumSettings!;
        Assert.True(currencies.TryGetValueFromName("Cash", out int id));
        _cash = new DynamicEnum(id, currencies);
        Canvas canvas = Ui.CreateCanvas("Ui");
        RectTransform counter = Ui.CreateElement("Counter", canvas.Transform);
        counter.Position = new Vector3(400f, 60f, 0f);
        RectTransform start = Ui.CreateElement("Start", canvas.Transform);
        start.Position = new Vector3(270f, 700f, 0f);
        _show = canvas.SceneObject.AddComponent<ShowCurrencyGain>(s => s.currencyAnimInfo =
            [new CurrencyAnimInfo { Currency = _cash, Container = canvas.Transform, DefaultStartPosition = start, DefaultEndPosition = counter, Icon = "cash" }]);
        Get<CurrencyGainModel>().CurrencyGainedFinished += _finished.Add;
        _harness.RunFrame();
    }

    public void Dispose() => _harness.Dispose();

    private static T Get<T>() where T : class => Injector.Instance.Get<T>();

    private static InventoryViewSettings Settings => Get<MetaSettingsModel>().Settings.Get<InventoryViewSettings>();

    private RewardAnimSettings Anim => Settings.GetItemInfo(_cash.Id).info.animSettings!;

    private BigNumber Buffer => Get<InventoryModel>().GetBuffer(_cash.Id);

    private CurrencyGainData Gain(double amount, float delay = 0f) =>
        new() { gain = new ResourceAmountPair(_cash, new BigNumber(amount, 0)), delay = delay };

    // Booked through the display buffer, as a buffered grant does, then requested.
    private void Request(params CurrencyGainData[] gains)
    {
        foreach (CurrencyGainData gain in gains)
        {
            Get<InventoryModel>().AddToBuffer(_cash.Id, -gain.gain.amount);
        }

        Get<CurrencyGainModel>().RequestCurrencyGain(gains);
    }

    // Delays add up along the request: 0.5, 0 and 0.5 start at 0.5, 0.5 and 1.0 s.
    [Fact]
    public void Delays_AddUpAlongTheRequest_AndEveryGainFinishesPaid()
    {
        var spawned = new List<double>();
        _show.onCurrencySpawn.AddListener(() => spawned.Add(GameTime.Time));
        double begin = GameTime.Time;

        Request(Gain(3, 0.5f), Gain(4), Gain(5, 0.5f));
        _harness.RunFor(6);

        Assert.Equal(3, spawned.Count);
        Assert.Equal([0.5, 0.5, 1.0], spawned.Select(t => Math.Round((t - begin) * 10) / 10));
        Assert.Equal(3, _finished.Count);
        Assert.Equal(BigNumber.Zero, Buffer);
    }

    // Seven with three icons: each landing pays a third, the rounding rest comes last, and it all adds up.
    [Fact]
    public void EachLandingPaysItsShare_AndTheRestComesAfterTheLast()
    {
        Anim.MaxFeedback = 3;
        var shown = new List<BigNumber>();
        Get<InventoryModel>().ResourceChanged.Subscribe((id, _) =>
        {
            if (id == _cash.Id)
            {
                shown.Add(Buffer);
            }
        });

        Request(Gain(7));
        Assert.Equal(new BigNumber(-7, 0), Buffer);
        _harness.RunFor(6);

        // The booking, three landings, then the rest.
        Assert.Equal(5, shown.Count);
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.First <= p.Second), string.Join(", ", shown));
        Assert.Equal(7d / 3, (shown[2] - shown[1]).ToDouble(), 6);
        Assert.Equal(BigNumber.Zero, Buffer);
        Assert.Single(_finished);
    }

    // A level change stops every tween under its curtain while icons fly: they must still land, pay and go.
    [Fact]
    public void TweensStoppedMidFlight_TheIconsStillLandPayAndGo()
    {
        Request(Gain(5));
        _harness.RunFor(0.05);
        Assert.NotEmpty(SceneObject.FindObjectsOfType<Zentrib.WembriTools.Runtime.Effects.FollowTarget>());

        Gyrmax.Engine.Tweens.TweenRunner.StopAll();
        _harness.RunFor(6);

        Assert.Equal(BigNumber.Zero, Buffer);
        Assert.Single(_finished);
        Assert.Empty(SceneObject.FindObjectsOfType<Zentrib.WembriTools.Runtime.Effects.FollowTarget>(includeInactive: true));
    }

    // A hidden gain pays at once, still shows its amount and its one-off effect, and never finishes as a flight.
    [Fact]
    public void HiddenCurrencies_PayAtOnce_ShowTheAmountAndEffect_AndFinishNothing()
    {
        SceneObject? effect = null;
        Anim.UniquePrefab = parent => effect = Ui.CreateElement("Effect", parent).SceneObject;
        CurrencyGainData gain = Gain(9);
        gain.hideCurrencies = true;
        gain.worldPosition = new Vector3(120f, 340f, 0f);

        Request(gain);

        Assert.Equal(BigNumber.Zero, Buffer);
        Assert.Equal(gain.worldPosition, effect!.Transform.Position);
        Assert.NotNull(SceneObject.FindObjectOfType<AmountFeedback>());
        _harness.RunFor(3);
        Assert.Empty(_finished);
        Assert.Empty(SceneObject.FindObjectsOfType<Zentrib.WembriTools.Runtime.Effects.FollowTarget>(includeInactive: true));
    }

    // start, amount position (zero: not set) -> where the "+N" label shows
    [Theory]
    [InlineData(100f, 200f, 0f, 0f, 100f, 200f)]   // a gain from rewards (a pickup): over its start
    [InlineData(0f, 0f, 0f, 0f, 270f, 700f)]       // no start either (a level reward): the default start
    [InlineData(100f, 200f, 300f, 400f, 300f, 400f)] // a place of its own
    public void TheAmountLabel_ShowsWhereTheGainStarts_NotInTheScreensCorner(float sx, float sy, float wx, float wy, float x, float y)
    {
        CurrencyGainData gain = Gain(10);
        gain.startPosition = new Vector3(sx, sy, 0f);
        gain.worldPosition = new Vector3(wx, wy, 0f);
        Request(gain);
        _harness.RunUntil(() => SceneObject.FindObjectsOfType<AmountFeedback>().Count > 0, 120);

        AmountFeedback label = Assert.Single(SceneObject.FindObjectsOfType<AmountFeedback>());
        Assert.Equal("+10", label.text!.Value);
        Assert.InRange(label.Transform.Position.X, x - 1f, x + 1f);
        Assert.InRange(label.Transform.Position.Y, y - 1f, y + 95f); // it rises as it fades
    }
}
