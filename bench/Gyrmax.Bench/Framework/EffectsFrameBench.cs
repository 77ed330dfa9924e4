/*
 * Times one headless frame of a scene that Setup builds once: a vignette overlay following a row
 * of rectangles, three post-process effects and 100 tweened objects. Setup then runs a few frames
 * and throws unless that load is really active, since a partly idle scene would give too low a
 * figure. Each Frame call nudges the rectangles before it runs the host, so the scene's state
 * carries over from one measured call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gyrmax.Bench.Engine;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Common;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;
using Zentrib.WembriTools.Runtime.PostProcessing;

namespace Gyrmax.Bench.Framework;

/// <summary>
/// A headless frame with eight highlight holes following moving targets, a post-process chain of three running
/// controllers, and 500 running tweens from 100 endless five-tween recipes. Goal: under 1 ms, no allocation.
/// </summary>
[MemoryDiagnoser]
public class EffectsFrameBench : IDisposable
{
    private const int Recipes = 100;
    private HeadlessBenchHost _bench = null!;
    private DefaultRectProvider[] _targets = [];

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _bench = new HeadlessBenchHost("effects");
        Canvas canvas = Ui.CreateCanvas("Canvas");
        Image overlay = Ui.CreateImage("Overlay", canvas.Transform, Color.Black);
        MultipleVignetteController vignette = overlay.SceneObject.AddComponent<MultipleVignetteController>(v => v.background = overlay);
        // Sized by MaxTarget, so the load follows that constant; the check at the end of Setup
        // expects as many drawn holes as there are targets here.
        _targets = new DefaultRectProvider[UIShaderTargetEffectController<VignetteData>.MaxTarget];
        for (int i = 0; i < _targets.Length; i++)
        {
            _targets[i] = new DefaultRectProvider(new ScreenRect(new Vector2(60f * i, 400f), new Vector2(80f, 80f)));
            vignette.AddEffect(_targets[i], new VignetteData());
        }

        var volume = new SceneObject("Volume");
        volume.AddComponent<PostProcessVolume>();
        foreach (EffectController effect in new EffectController[]
        {
            volume.AddComponent<BloomEffectController>(c => c.autoStop = true),
            volume.AddComponent<ColorAdjustmentsEffectController>(c => c.autoStop = true),
            volume.AddComponent<LensEffectController>(c => c.autoStop = true),
        })
        {
            // A duration this long keeps the effects from running out while frames are measured.
            effect.duration = 1e6f;
            effect.Play();
        }

        // One recipe instance serves all 100 brains, so an edit here changes every object's load.
        // Its 5 tweeners on 100 objects make the 500 tweens, and nLoop = -1 keeps them repeating.
        var recipe = new ScriptableTween
        {
            nLoop = -1,
            loopMode = CycleMode.Yoyo,
            tweeners =
            [
                Entry(new ChainPositionStrategy(), new MoveTweener { endValue = new Vector3(5f, 0f, 0f), duration = 1f }),
                Entry(new JoinPositionStrategy(), new ScaleTweener { startValue = Vector3.One, endValue = new Vector3(2f), duration = 1f }),
                Entry(new ChainPositionStrategy(), new MoveTweener { startValue = new Vector3(5f, 0f, 0f), endValue = Vector3.Zero, duration = 1f }),
                Entry(new InsertPositionStrategy { time = 0.5f }, new PunchRotationTweener { endValue = new Vector3(0f, 0f, 20f), duration = 1f }),
                Entry(new JoinPositionStrategy(), new PunchScaleTweener { endValue = new Vector3(0.2f), duration = 1f }),
            ],
        };
        var root = new SceneObject("Tweened");
        for (int i = 0; i < Recipes; i++)
        {
            new SceneObject("Item", root.Transform).AddComponent<TweenSequenceBrain>(b => b.settings = recipe).Play();
        }

        // The check below reads what drawing and ticking have produced, so some frames must run
        // first.
        for (int i = 0; i < 3; i++)
        {
            _bench.Host.RunFrame();
        }

        // Measure only the intended load.
        if (vignette.DrawnCount != _targets.Length || TweenRunner.ActiveCount < Recipes || !Gyrmax.Engine.Effects.PostProcessSettings.Current.Enabled)
        {
            // The count is held against the 100 recipes, not the 500 tweens, because each brain
            // plays one sequence.
            throw new InvalidOperationException($"Set-up is off: {vignette.DrawnCount} holes, {TweenRunner.ActiveCount} running sequences.");
        }
    }

    [Benchmark]
    public void Frame()
    {
        // The targets move, so every hole is re-measured and re-written.
        for (int i = 0; i < _targets.Length; i++)
        {
            ScreenRect r = _targets[i].Rect;
            // The rectangle is replaced by a shifted copy. The step is small but adds up over
            // calls: 10,000 frames move a target about 100 units to the right.
            _targets[i].Rect = r with { Center = r.Center + new Vector2(0.01f, 0f) };
        }

        _bench.Host.RunFrame();
    }

    /// <summary>
    /// Doubles as the benchmark's cleanup and as IDisposable; the null check covers a call made
    /// before Setup has created the host.
    /// </summary>
    [GlobalCleanup]
    public void Dispose()
    {
        _bench?.Dispose();
        GC.SuppressFinalize(this);
    }

    private static PositionToTweener Entry(TweenPositionStrategy position, ATweener tweener) => new() { position = position, tweener = tweener };
}
