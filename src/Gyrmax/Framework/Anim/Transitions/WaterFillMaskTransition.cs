using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// A masked curtain that fills a shape with liquid as its loading bar while it rests closed, the hole bobbing
/// on the game time; the liquid surface runs from the mask rect's bottom to its top.
/// </summary>
public class WaterFillMaskTransition : FadeToMaskTransition
{
    /// <summary>The liquid surface's height on the screen, from 0 (bottom) to 1 (top).</summary>
    public const string FillAmountProperty = "_FillAmount";

    private Material? _material;
    private float _baseCenterY;

    /// <summary>Draws the liquid; its material is copied when the curtain wakes, so each curtain fills on its own.</summary>
    public Image? fillImage;

    /// <summary>Shown behind the liquid while the curtain is closed.</summary>
    public Image? backgroundImage;

    public ProgressBar? progressBar;

    /// <summary>Faded out while the curtain disappears.</summary>
    public CanvasGroup[] faders = [];

    /// <summary>Maps idle progress to the share of the shape filled.</summary>
    public AnimationCurve fillCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The hole's bob, in screen pixels.</summary>
    public float amplitude = 0.05f;

    /// <summary>The bob's angular speed, in radians per second of game time.</summary>
    public float frequency = 1f;

    /// <summary>The hole's sway, in radians.</summary>
    public float rotationAmplitude = 0.05f;

    /// <summary>The liquid surface shown now.</summary>
    public float FillAmount => _material?.Properties.GetFloat(FillAmountProperty) ?? 0f;

    /// <summary>The hole's centre height when the curtain woke, around which it bobs.</summary>
    public float BaseCenterY => _baseCenterY;

    public override void Appear(TransitionData data)
    {
        base.Appear(data);
        SetFill(0f);
        if (backgroundImage is not null)
        {
            backgroundImage.Enabled = true;
        }

        // A curtain is shown many times: each showing starts with its faders visible.
        Faders.Set(faders, 1f);
    }

    public override void SetProgressIdle(float progress)
    {
        base.SetProgressIdle(progress);
        var area = maskRect?.GetWorldRect() ?? default;
        var screenHeight = Math.Max(1f, Screen.Height);
        var bottom = (area.Center.Y - (area.Height / 2f)) / screenHeight;
        var top = (area.Center.Y + (area.Height / 2f)) / screenHeight;
        SetFill(bottom + ((top - bottom) * Math.Clamp(fillCurve.Evaluate(progress), 0f, 1f)));
        progressBar?.SetValueRaw(progress);

        if (rectProvider is not null)
        {
            var t = (float)GameTime.Time;
            var rect = rectProvider.Rect;
            rectProvider.Rect = rect with
            {
                Center = rect.Center with { Y = _baseCenterY + (MathF.Sin(t * frequency) * amplitude) },
                Rotation = MathF.Cos(t * frequency) * rotationAmplitude,
            };
        }
    }

    public override void SetProgressDisappear(float progress)
    {
        Faders.Set(faders, 1f - progress);
        base.SetProgressDisappear(progress);
    }

    public override void Disappear()
    {
        base.Disappear();
        if (backgroundImage is not null)
        {
            backgroundImage.Enabled = false;
        }

        SetFill(1f);
    }

    public override void EndTransition()
    {
        base.EndTransition();
        SetFill(1f);
    }

    protected override void OnWake()
    {
        base.OnWake();
        WaterFillShader.EnsureRegistered();
        if (fillImage is not null)
        {
            _material = (fillImage.Material ?? new Material(Color.White, WaterFillShader.Name)).Clone();
            fillImage.Material = _material;
        }

        _baseCenterY = rectProvider?.Rect.Center.Y ?? 0f;
    }

    protected override void OnDestroy()
    {
        if (fillImage is not null && ReferenceEquals(fillImage.Material, _material))
        {
            fillImage.Material = null;
        }

        _material = null;
        base.OnDestroy();
    }

    private void SetFill(float amount)
    {
        if (_material is null)
        {
            return;
        }

        _material.Properties.SetFloat(FillAmountProperty, amount);
        _material.Properties.SetVector(WaterFillShader.ScreenSizeProperty, new System.Numerics.Vector4(Screen.Width, Screen.Height, 0f, 0f));
    }
}
