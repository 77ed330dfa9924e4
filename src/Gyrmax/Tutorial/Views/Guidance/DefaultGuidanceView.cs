/*
 * Fills a dialog from its record, then animates it. Initialize runs from SetData and sets up the
 * texts and the letter reveal, which Update advances each frame until it ends. Open, called
 * afterwards, starts the fade-in and the hint loop; Close stops both and destroys the object only
 * after the fade-out. All the UI fields are optional, and a missing one skips its part.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A guidance dialog: title, a text revealed letter by letter, an optional icon and a pulsing tap hint.</summary>
public sealed class DefaultGuidanceView : GuidanceView<DefaultGuidanceData>
{
    private const float FadeDuration = 0.75f;

    public Text? title;
    public Text? content;
    public CanvasGroup? cta;
    public CanvasGroup? canvasGroup;
    public CanvasGroup? characterContainer;
    public Image? characterSprite;
    public RectTransform? container;
    public bool enableTypeWriterEffect = true;
    public bool randomizeTypeWriterEffect;
    public float randomizedOffsetValue;
    public float typeWriterEffectDuration = 2f;
    public Ease typeWriterEffectEase = Ease.Linear;

    private string _text = "";
    private TypewriterReveal? _reveal;
    /// <summary>
    /// Keeps HintLoop running; the loop reads it between awaits, so clearing it takes effect at the
    /// next check.
    /// </summary>
    private bool _hintLoop;

    /// <summary>The reveal under way, if any.</summary>
    public TypewriterReveal? Reveal => _reveal;

    protected override void Initialize()
    {
        var data = Data!;
        string? titleText = data.GetTitle();
        string? contentText = data.GetContent();
        if (title is not null)
        {
            title.SceneObject.SetActive(!string.IsNullOrEmpty(titleText));
            title.Value = titleText ?? "";
        }
        if (content is not null)
        {
            // An empty text hides its object and starts no reveal.
            content.SceneObject.SetActive(!string.IsNullOrEmpty(contentText));
            if (!string.IsNullOrEmpty(contentText))
            {
                StartReveal(contentText);
            }
        }
        if (characterContainer is not null && characterSprite is not null)
        {
            characterContainer.SceneObject.SetActive(data.GetIcon() is not null);
            characterSprite.Sprite = data.GetIcon();
        }
        if (cta is not null)
        {
            cta.SceneObject.SetActive(data.ShowCta);
            cta.BlocksRaycasts = data.ShowCta || data.BlockCLick;
        }
        // With neither title nor content the panel itself is hidden, which leaves an icon or hint
        // placed outside it visible.
        if (container is not null && string.IsNullOrEmpty(titleText) && string.IsNullOrEmpty(contentText))
        {
            container.SceneObject.SetActive(false);
        }
        data.Apply(Transform);
    }

    private void StartReveal(string text)
    {
        _text = text;
        if (!enableTypeWriterEffect)
        {
            content!.Value = text;
            _reveal = null;
            return;
        }
        // An offset of 0 turns the randomness off, whatever randomizedOffsetValue holds.
        _reveal = new TypewriterReveal(text.Length, typeWriterEffectDuration, typeWriterEffectEase,
            randomizeTypeWriterEffect ? randomizedOffsetValue : 0f);
        content!.Value = "";
        // A zero step shows the starting state now instead of waiting for the next Update.
        StepReveal(0f);
    }

    protected override void Update()
    {
        if (_reveal is not null)
        {
            StepReveal(GameTime.DeltaTime);
        }
    }

    private void StepReveal(float deltaTime)
    {
        // Visible is the length of the shown prefix: with "Hello" and Visible 2 the label reads
        // "He". The label is written only when that count changes or the reveal ends, so frames
        // that uncover no letter leave it alone.
        int before = _reveal!.Visible;
        bool going = _reveal.Step(deltaTime);
        if (_reveal.Visible != before || !going)
        {
            content!.Value = _text[.._reveal.Visible];
        }
        if (!going)
        {
            // Dropping the finished reveal stops Update from stepping it.
            _reveal = null;
        }
    }

    public override void Open()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            Tween.Alpha(canvasGroup, 1f, FadeDuration, Ease.OutSine);
        }
        if (cta is not null)
        {
            cta.Alpha = 0f;
            _hintLoop = false;
            Tween.StopAll(cta);
            _hintLoop = true;
            // Not awaited: Open returns while the loop goes on by itself.
            HintLoop(cta).Forget("[Guidance] hint loop");
        }
    }

    private async Task HintLoop(CanvasGroup hint)
    {
        // One pulse is four spans of FadeDuration: fade in, hold, fade out, hold, so about 3
        // seconds.
        while (_hintLoop && !IsDestroyed)
        {
            await Tween.Alpha(hint, 1f, FadeDuration, Ease.OutSine);
            await Frames.Delay(FadeDuration);
            // The dialog may have closed or been destroyed during the awaits, so this is checked
            // again before the hint is touched.
            if (!_hintLoop || IsDestroyed)
            {
                return;
            }
            await Tween.Alpha(hint, 0f, FadeDuration, Ease.OutSine);
            await Frames.Delay(FadeDuration);
        }
    }

    public override void Close()
    {
        if (cta is not null)
        {
            // The hint stops catching taps right away, although the dialog stays visible while it
            // fades.
            cta.BlocksRaycasts = false;
            _hintLoop = false;
            Tween.StopAll(cta);
        }
        if (canvasGroup is null)
        {
            base.Close();
            return;
        }
        Tween.StopAll(canvasGroup);
        // The fade-out starts from full opacity, even when the dialog closes halfway through its
        // fade-in.
        canvasGroup.Alpha = 1f;
        // The object outlives this call by FadeDuration, so a following dialog can open while this
        // one is still fading.
        Tween.Alpha(canvasGroup, 0f, FadeDuration, Ease.OutSine).OnComplete(base.Close);
    }
}
