using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// A horizontal strip of full-width pages that slides to show one of them; only the page shown stays active.
/// </summary>
/// <remarks>Pages are measured again when the window's width changed since the last measurement.</remarks>
public sealed class Carousel : Behaviour
{
    private Tween _tween;
    private float _screenWidth;
    private int _pixelWidth;
    private int _currentIndex;

    /// <summary>The pages, in page order; each is a child of the strip that fills it.</summary>
    public RectTransform[] elements = [];

    public float moveDuration = 0.4f;

    public Ease moveEase = Ease.InOutSine;

    /// <summary>The page shown, or the one the strip is sliding to.</summary>
    public int CurrentIndex => _currentIndex;

    /// <summary>Whether the strip is sliding.</summary>
    public bool IsMoving => _tween.IsAlive;

    private RectTransform Strip => (RectTransform)Transform;

    /// <summary>Slides (or jumps) to page <paramref name="index"/>.</summary>
    public void FocusOn(int index, bool animate)
    {
        if (index == _currentIndex)
        {
            return;
        }
        _tween.Stop();
        if (_pixelWidth != Screen.Width)
        {
            Measure();
        }
        _currentIndex = index;
        var target = new Vector2(-_screenWidth * index, 0f);
        if (!animate)
        {
            Strip.AnchoredPosition = target;
            Complete();
            return;
        }
        foreach (var page in elements)
        {
            page.SceneObject.SetActive(true);
        }
        _tween = Tween.AnchoredPosition(Strip, target, moveDuration, moveEase).OnComplete(this, static c => c.Complete());
    }

    protected override void Awake() => Measure();

    protected override void Start()
    {
        Measure();
        Strip.AnchoredPosition = new Vector2(-_screenWidth * _currentIndex, 0f);
        Complete();
    }

    protected override void OnDestroy() => _tween.Stop();

    private void Measure()
    {
        foreach (var group in GetComponentsInChildren<LayoutGroup>())
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)group.Transform);
        }
        var strip = Strip;
        if (strip.ParentRect is { } parent)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(parent);
        }
        var world = strip.GetWorldRect();
        var scale = strip.LossyScale.X;
        _screenWidth = scale > 0f ? world.Width / scale : strip.Size.X;
        _pixelWidth = Screen.Width;
        for (var i = 0; i < elements.Length; i++)
        {
            elements[i].AnchoredPosition = elements[i].AnchoredPosition with { X = _screenWidth * i };
        }
    }

    private void Complete()
    {
        for (var i = 0; i < elements.Length; i++)
        {
            elements[i].SceneObject.SetActive(i == _currentIndex);
        }
        _tween = default;
    }
}
