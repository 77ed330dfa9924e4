/*
 * Runs two independent animations on the image of its first child: an endless tapping motion begun
 * in Start, and a single shake played when the blocker model raises ClickPrevented. The
 * subscription lasts from OnCreated to OnDestroy, which also stops whatever still runs. Without
 * such an image Start leaves _image null, and prevented clicks are ignored.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The pointing finger: taps back and forth on its own, and shakes red when the player taps where the tutorial does not allow.</summary>
public sealed class TutorialFingerUI : InjectableBehaviour
{
    [Inject] private UIBlockerModel _uiBlockerModel = null!;

    public Vector2 _deltaPosition = new(0f, -40f);
    public Vector3 _deltaRotation = new(0f, 0f, 8f);
    public float _firstStepDuration = 0.4f;
    public float _secondStepDuration = 0.6f;
    public Color _vibrateColor = new(1f, 0.35f, 0.3f);

    private Image? _image;
    private Color _originalColor;
    private Sequence _sequence;
    private Sequence _vibrateSequence;

    /// <summary>A shake runs.</summary>
    public bool IsVibrating { get; private set; }

    /// <summary>Shakes started so far.</summary>
    public int Shakes { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        _uiBlockerModel.ClickPrevented += OnClickPrevented;
    }

    protected override void Start()
    {
        if (Transform.ChildCount == 0 || Transform.GetChild(0).SceneObject.GetComponent<Image>() is not { } image)
        {
            return;
        }
        _image = image;
        _originalColor = image.Color;
        var rect = (RectTransform)image.Transform;
        Vector2 p = rect.AnchoredPosition;
        Vector3 e = rect.LocalEulerAngles;
        // One cycle lasts 0.4 + 0.6 = 1 s by default: from p = (0, 0) the finger moves to (0, -40)
        // while turning 8 degrees, then returns to where it began, so the repeat shows no jump.
        _sequence = Sequence.Create(cycles: -1)
            .Chain(Tween.AnchoredPosition(rect, p + _deltaPosition, _firstStepDuration, Ease.OutSine))
            .Group(Tween.LocalEulerAngles(rect, e, e + _deltaRotation, _firstStepDuration, Ease.OutSine))
            .Chain(Tween.AnchoredPosition(rect, p, _secondStepDuration, Ease.InSine))
            .Group(Tween.LocalEulerAngles(rect, e + _deltaRotation, e, _secondStepDuration, Ease.InSine));
    }

    private void OnClickPrevented(Vector2 position)
    {
        // The punch (0.7 s) outlasts the reddening (0.2 s), so a shake takes 0.7 + 0.1 + 0.2 = 1
        // s; taps in that time are dropped and not counted in Shakes.
        if (IsVibrating || _image is null)
        {
            return;
        }
        IsVibrating = true;
        Shakes++;
        _vibrateSequence = Sequence.Create()
            .Chain(Tween.Color(_image, _vibrateColor, 0.2f))
            .Group(Tween.PunchScale(_image.Transform, new Vector3(0.3f), 0.7f, 8f))
            .ChainDelay(0.1f)
            .Chain(Tween.Color(_image, _originalColor, 0.2f))
            .OnComplete(() => IsVibrating = false);
    }

    protected override void OnDestroy()
    {
        _uiBlockerModel.ClickPrevented -= OnClickPrevented;
        if (_sequence.IsAlive)
        {
            // The tapping repeats without end, so it does not finish unless stopped.
            _sequence.Stop();
        }
        if (_vibrateSequence.IsAlive)
        {
            _vibrateSequence.Stop();
        }
    }
}
