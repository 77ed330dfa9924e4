/*
 * Checks a set of independent widgets: countdown, circular layout, looping background, safe area,
 * fading text, and level displays. They share a harness stepping 0.1 s per frame and one canvas,
 * and the private builders at the end assemble the larger widgets. Timed tests count frames, so
 * ten frames are one second. Each widget is driven through its own methods or through the model it
 * listens to, then its label, bar, position or active state is read.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework.Views;

public sealed class WidgetTests : IDisposable
{
    private readonly GameHarness _harness = new(fixedDelta: 0.1f);
    private readonly Canvas _canvas;

    public WidgetTests()
    {
        _harness.RunFrame();
        _canvas = Ui.CreateCanvas("Ui");
    }

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// 3725.9 s is 1 h 2 min 5.9 s, and the seconds are dropped once there are hours. 59.99 gives
    /// 59s, as the fraction is cut off and not rounded up to a minute.
    /// </summary>
    public static TheoryData<float, string> Durations => new()
    {
        { 3725.9f, "1h 2m" },
        { 125f, "2m 5s" },
        { 60f, "1m 0s" },
        { 59.99f, "59s" },
        { 0.5f, "0s" },
    };

    [Theory]
    [MemberData(nameof(Durations))]
    public void CountdownFormat_DropsTheFraction(float seconds, string expected) => Assert.Equal(expected, global::CountdownUI.Format(seconds));

    [Fact]
    public void Countdown_OverSeconds_EmptiesItsBar_OrFillsItWhenInverse_ThenExpires()
    {
        var (countdown, bar) = Countdown();
        var expired = 0;
        countdown.Expired += () => expired++;
        countdown.SetTarget(10f, 0f, false);
        Assert.Equal(("10s", 1f), (countdown.Label!.Value, bar.GetProgress()));
        _harness.RunFrames(50);
        Assert.Equal(0.5f, bar.GetProgress(), 2);
        // Together with the first 50 this makes 10.1 s, just past the 10 s target, so the
        // countdown has expired, cleared its label and emptied its bar.
        _harness.RunFrames(51);
        Assert.Equal((1, string.Empty, 0f), (expired, countdown.Label.Value, bar.GetProgress()));

        // The same countdown is started again after expiring, this time with the bar filling
        // instead of emptying.
        countdown.SetTarget(10f, 0f, true);
        _harness.RunFrames(50);
        Assert.Equal(0.5f, bar.GetProgress(), 2);

        // An end already past expires at the first tick.
        countdown.SetTarget(Zentrib.WembriTools.Runtime.CustomDateTime.UtcNow.AddSeconds(-5), 60f, false);
        // No frame has run, so the expiry was raised inside SetTarget. The count is two because
        // the inverse countdown was replaced halfway and did not expire.
        Assert.Equal(2, expired);
        Assert.False(countdown.IsActive);
    }

    [Fact]
    public void CircleLayout_OfFourOverAFullTurn_PutsThemAtTheQuarters_AndFlatOverAHalfTurnSpacesThemEvenly()
    {
        var group = Group();
        group.Radius = 100f;
        group.StartAngle = 90f;
        Gyrmax.Engine.UI.Layout.LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)group.Transform);
        // Four children over 360° are 90° apart, going anticlockwise from 90° at the top: top,
        // left, bottom, right. Dividing by the gaps between them, three, would put the last on the
        // first.
        Assert.Equal([new(0f, 100f), new(-100f, 0f), new(0f, -100f), new(100f, 0f)], group.Positions.Select(Round));

        group.TotalAngle = 180f;
        group.Curvature = 0f;
        Gyrmax.Engine.UI.Layout.LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)group.Transform);
        // Over a half turn the first and last child take the two ends, so three gaps share the
        // width of 200: 66.67 each. Zero curvature puts them all on one line.
        Assert.Equal([new(-100f, 0f), new(-33.33f, 0f), new(33.33f, 0f), new(100f, 0f)], group.Positions.Select(Round));
    }

    // Fewer than two tiles used to crash the looper, and two at the same height hung the frame.
    [Theory]
    [InlineData(1, 200f)]
    [InlineData(2, 0f)]
    public void BackgroundLooper_WithoutASpacing_StaysStill(int tiles, float spacing)
    {
        var looper = Looper(tiles, spacing);
        looper.Init();
        _harness.RunFrames(2);
        Assert.False(looper.IsActive);
        Assert.True(_harness.Log.Contains(LogLevel.Warning, "at least two tiles"));
    }

    [Fact]
    public void BackgroundLooper_MovesATileThatLeftTheTopToTheBottom()
    {
        var looper = Looper(3, 800f);
        looper.Init();
        // Items runs from bottom to top, so the last one is the highest.
        var topmost = looper.Items[^1];
        looper.container!.AnchoredPosition += new Vector2(0f, 1200f);
        _harness.RunFrame();
        Assert.Same(topmost, looper.Items[0]);
        // The tile lands one spacing under the one that was lowest: if that stands at -800, the
        // moved tile goes to -1600.
        Assert.Equal(looper.Items[1].AnchoredPosition.Y - 800f, topmost.AnchoredPosition.Y);
    }

    [Fact]
    public void SafeArea_KeepsTenPixelsFreeAtTheTop()
    {
        var area = Ui.CreateElement("Safe", _canvas.Transform);
        area.SceneObject.AddComponent<SafeAreaHelper>();
        _harness.RunFrames(2);
        // The rectangle is read in screen pixels; the inset applies to the top while the bottom
        // stays at zero.
        Assert.Equal(Screen.Height - 10f, area.GetWorldRect().YMax, 2);
        Assert.Equal(0f, area.GetWorldRect().Y, 2);
    }

    [Fact]
    public void FadingText_RisesByItsDriftAndFadesOutOverItsDuration_ThenGoes()
    {
        // Prefab is a function that builds an item under a given parent, so the test can supply a
        // plain text in place of a designed one.
        var shower = new SceneObject("Texts").AddComponent<ShowFadingText>(s => s.Prefab = parent =>
        {
            var text = Ui.CreateText("Fading", parent, string.Empty);
            return text.SceneObject.AddComponent<FadingTextItem>(i => i.Text = text);
        });
        _harness.RunFrame();
        Injector.Instance.Get<FadingTextModel>().ShowText("+5", new Vector3(1f, 2f, 0f), 1f);
        var item = shower.GetComponentInChildren<FadingTextItem>()!;
        _harness.RunFrames(5);
        // Five frames are half of the one-second life, so the alpha is one half.
        Assert.Equal(0.5f, item.Text!.Color.A, 3);
        _harness.RunFrames(5);
        // After the full second the text has risen from its starting height of 2 by a drift of
        // 0.3.
        Assert.Equal(2.3f, item.Transform.Position.Y, 3);
        _harness.RunFrames(2);
        // The object itself is destroyed, not just invisible, so finished texts do not pile up.
        Assert.False(SceneObject.IsAlive(item.SceneObject));
    }

    [Fact]
    public void LockedView_AndUserLevel_ShowTheirNumbers()
    {
        Localization.Current.AddTable(new StringTable("en", new Dictionary<string, string> { ["lvl"] = "Level {0}" }));
        var label = UiKit.LocalizedLabel("Level", _canvas.Transform, "lvl", TextRole.Body);
        // The variable's key has to equal the placeholder in the table entry, {0}, for the number
        // to appear.
        label.StringReference.Add("0", new IntVariable());
        Injector.Instance.Get<UserModel>().SetData(new UserData { level = 4 });
        new SceneObject("User").AddComponent<DisplayUserLevel>(d => d.Level = label);
        _harness.RunFrame();
        // The stored level counts from zero and the label from one, so level 4 shows as 5.
        Assert.Equal("Level 5", label.Target!.Value);

        var locked = new SceneObject("Locked");
        var open = new SceneObject("Open");
        var view = new SceneObject("Gate").AddComponent<LockedByLevelView>(v =>
        {
            v.Lockeds = [locked];
            v.Unlockeds = [open];
            v.LockedByLevelText = label;
        });
        // Here the number is shown as given, without the added one: 8 reads "Level 8". Null means
        // no level is required, which swaps the two groups.
        view.SetLockedByLevel(8);
        Assert.Equal((true, false, "Level 8"), (locked.ActiveSelf, open.ActiveSelf, label.Target.Value));
        view.SetLockedByLevel(null);
        Assert.Equal((false, true), (locked.ActiveSelf, open.ActiveSelf));
    }

    /// <summary>
    /// Sines and cosines leave tiny remainders, and a third has no exact decimal. Two decimals make
    /// the positions comparable with plain literals.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));

    private (global::CountdownUI Countdown, ProgressBar Bar) Countdown()
    {
        var text = Ui.CreateText("Countdown", _canvas.Transform, string.Empty);
        var fill = Ui.CreateImage("Fill", _canvas.Transform, Color.White);
        var bar = fill.SceneObject.AddComponent<ProgressBar>(b => b.progressController = new ImageProgressController { image = fill });
        return (text.SceneObject.AddComponent<global::CountdownUI>(c => c.Bar = bar), bar);
    }

    private CircleLayoutGroup Group()
    {
        var root = Ui.CreateElement("Circle", _canvas.Transform);
        root.SizeDelta = new Vector2(200f, 200f);
        for (var i = 0; i < 4; i++)
        {
            Ui.CreateElement("Child" + i, root).SizeDelta = new Vector2(20f, 20f);
        }
        return root.SceneObject.AddComponent<CircleLayoutGroup>();
    }

    private VerticalBackgroundLooper Looper(int tiles, float spacing)
    {
        var viewport = Ui.CreateElement("Viewport", _canvas.Transform);
        viewport.StretchToFill();
        var container = Ui.CreateElement("Tiles", viewport);
        container.StretchToFill();
        for (var i = 0; i < tiles; i++)
        {
            var tile = Ui.CreateElement("Tile" + i, container);
            tile.SizeDelta = new Vector2(100f, 100f);
            // Centres the row on the middle tile: three tiles at spacing 800 stand at -800, 0 and
            // 800. With spacing 0 they all share one height.
            tile.AnchoredPosition = new Vector2(0f, (i - 1) * spacing);
        }
        _harness.RunFrame();
        // Added after the frame above, so no frame has run on the looper when it is returned.
        // Callers run Init themselves before advancing the clock.
        return container.SceneObject.AddComponent<VerticalBackgroundLooper>(l =>
        {
            l.container = container;
            l.viewport = viewport;
        });
    }
}
