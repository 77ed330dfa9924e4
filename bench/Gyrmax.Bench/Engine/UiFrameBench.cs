using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;

namespace Gyrmax.Bench.Engine;

/// <summary>
/// A headless frame over a canvas of 2,000 UI elements (200 rows of a vertical list, each a horizontal group of
/// a rounded panel, a radial dial, six icons and a label), laid out and drawn every frame. Steady state: no allocation.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench : IDisposable
{
    private const int Rows = 200;
    private HeadlessBenchHost _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new HeadlessBenchHost("ui");
        Canvas canvas = Ui.CreateCanvas("Canvas");
        RectTransform list = Ui.CreateElement("List", canvas.Transform);
        list.StretchToFill();
        list.SceneObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 4;
            g.ChildForceExpandWidth = true;
        });
        Sprite circle = ProceduralSprites.Circle(64);
        for (int row = 0; row < Rows; row++)
        {
            Image panel = Ui.CreatePanel($"Row{row}", list, new Color(0.2f, 0.25f, 0.3f));
            panel.SceneObject.AddComponent<LayoutElement>(e => e.PreferredHeight = 60);
            panel.SceneObject.AddComponent<HorizontalLayoutGroup>(g =>
            {
                g.Spacing = 8;
                g.ChildControlWidth = false;
            });
            Image dial = Ui.CreateImage("Dial", panel.Transform, Color.White, circle, ImageType.Filled);
            dial.FillAmount = 0.6f;
            ((RectTransform)dial.Transform).SizeDelta = new Vector2(50, 50);
            for (int i = 0; i < 6; i++)
            {
                Image icon = Ui.CreateImage($"Icon{i}", panel.Transform, Color.White, circle);
                ((RectTransform)icon.Transform).SizeDelta = new Vector2(40, 40);
            }

            Text label = Ui.CreateText("Label", panel.Transform, $"Row {row}: 1.5K coins", 32f);
            ((RectTransform)label.Transform).SizeDelta = new Vector2(300, 50);
        }

        // Warm up: first layout, text measuring and the pools.
        for (int i = 0; i < 5; i++)
        {
            _bench.Host.RunFrame();
        }
    }

    [GlobalCleanup]
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _bench.Dispose();
    }

    [Benchmark]
    public int LayOutAndDrawTwoThousandElements()
    {
        _bench.Host.RunFrame();
        return _bench.Backend.HeadlessRenderer.LastFrameDrawCalls;
    }
}
