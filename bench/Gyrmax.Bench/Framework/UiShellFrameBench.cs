/*
 * Times one headless frame of the UI after everything on screen has been built. Setup creates the
 * host, fills the models, builds the screens, footer and popup layer, then asks the popup service
 * to open popup 12 and runs frames until it counts as open. Frame then runs one more frame of that
 * same host, so each measured call carries on from the state the last one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gyrmax.Bench.Engine;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Bench.Framework;

/// <summary>
/// A headless frame of the UI shell: the screens carousel with 200 localized labels on the current screen, the
/// footer, and the settings popup open over its backdrop. Goal: under 0.5 ms of UI work, no steady-state allocation.
/// </summary>
[MemoryDiagnoser]
public class UiShellFrameBench : IDisposable
{
    private const int Labels = 200;
    private HeadlessBenchHost _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _bench = new HeadlessBenchHost("ui");
        Injector.Instance.Get<UISettingsModel>().SetData(new UISettings
        {
            AllPopup = new DynamicEnum(100, null),
            LastPopup = new DynamicEnum(101, null),
        });
        var popups = Injector.Instance.Get<PopupService>();
        popups.Initialize().GetAwaiter().GetResult();
        Injector.Instance.Get<UserModel>().SetData(new UserData { UUID = "bench-user" });

        ScreenTab[] tabs =
        [
            new(new DynamicEnum(0, null), "board", "screens.board"),
            new(new DynamicEnum(1, null), "shop", "screens.shop"),
            new(new DynamicEnum(2, null), "managers", "screens.managers"),
            new(new DynamicEnum(3, null), "daily", "screens.daily"),
        ];
        Canvas canvas = Ui.CreateCanvas("Ui");
        ShowPrimaryScreens screens = ScreenViews.CreateScreens(canvas.Transform, tabs);
        RectTransform page = screens.carousel!.elements[0];
        for (int i = 0; i < Labels; i++)
        {
            LocalizedText label = UiKit.LocalizedLabel("Label" + i, page, "settings.player_id_value", TextRole.Small);
            label.StringReference.Add("0", new IntVariable(i));
            // Five columns by forty rows: label 7 is in column 2, row 1, at (0.5, 0.0725), and the
            // last row sits at 0.9275, so all 200 stay within 0 to 1.
            UiKit.Place(label, new Vector2(0.1f + (0.2f * (i % 5)), 0.05f + (0.0225f * (i / 5))), Vector2.Zero, new Vector2(200f, 40f));
        }

        ScreenViews.CreateFooter(canvas.Transform, tabs);
        RectTransform layer = PopupViews.CreateLayer(canvas.Transform);
        // The id 12 must match the one requested and checked below, or Setup throws.
        PopupViews.CreateSettingsPopup(layer, new DynamicEnum(12, null), new DynamicEnum(4, null));
        PopupViews.FinishLayer(layer);
        popups.RequestPopupOpen(new PopupData(12));
        // Frames run here keep the opening of the popup and other first-time work out of the
        // measurement.
        for (int i = 0; i < 60; i++)
        {
            _bench.Host.RunFrame();
        }

        // Without this check a popup that failed to open would go unnoticed and the benchmark
        // would time a lighter frame.
        if (!Injector.Instance.Get<PopupModel>().IsPopupOpened(12))
        {
            throw new InvalidOperationException("Set-up is off: the settings popup is not open.");
        }
    }

    [Benchmark]
    public void Frame() => _bench.Host.RunFrame();

    [GlobalCleanup]
    public void Dispose()
    {
        // The field is still null when Setup threw before creating the host.
        _bench?.Dispose();
        GC.SuppressFinalize(this);
    }
}
